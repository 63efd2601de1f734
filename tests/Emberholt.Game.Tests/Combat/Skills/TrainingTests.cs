/*
 * Checks what AddSkillExperience does with an award to the defense branch, using one joined
 * player, Ana. Train puts her level, branch level and first threshold in place on the server,
 * empties the toasts and recorded messages, and only then makes the award. The tests read the
 * outcome from Ana's own copy of the player, from her toasts, and from the RpcLevelUpSkill calls
 * that the wiretap collects in the list they share with it.
 */
using Emberholt.Game.Tests.Robustness;

namespace Emberholt.Game.Tests.Combat;

/// <summary>What a training branch makes of the experience that it is given in place of the character.</summary>
public sealed class TrainingTests : IDisposable
{
    private const ExperienceType Branch = ExperienceType.Defense;

    private readonly Wiretap tap = new();
    private readonly List<byte[]> heard = [];
    private readonly TestRealm realm;
    private readonly TestClient ana;

    public TrainingTests()
    {
        realm = new TestRealm(RealmContent.With(), TestMap.DefaultName, tap);
        tap.ToNextClient = heard;
        ana = realm.Join("Ana");
    }

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// The quarter is rounded down: level 23 gives 5, so a branch at 5 is refused, while level 24
    /// gives 6 and lets it learn. Below level 4 the quarter is 0, which refuses even a branch at 0.
    /// </summary>
    [Theory]
    [InlineData(20, 5, true)]
    [InlineData(23, 5, true)]
    [InlineData(24, 5, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    public void A_branch_takes_nothing_once_it_is_a_quarter_of_the_level(int level, byte branchLevel, bool refused)
    {
        Train(level, branchLevel, 50);

        Assert.Equal(refused, ana.Toasts.Contains("Max skill lvl"));
        Assert.Equal((branchLevel, refused ? 0 : 50L), ana.Read(p => (p.skillLevelList[(int)Branch], p.skillExperienceList[(int)Branch])));
    }

    [Fact]
    public void One_award_may_raise_several_levels_and_pass_the_quarter()
    {
        Train(level: 4, branchLevel: 0, amount: 2500);

        // 1000 for the first level and 1100 for the second; a quarter of level 4 is checked only on the way in.
        Assert.Equal(((byte)2, 400L), ana.Read(p => (p.skillLevelList[(int)Branch], p.skillExperienceList[(int)Branch])));
        Assert.Equal(2, LevelUpCalls());
    }

    [Fact]
    public void At_the_highest_level_the_rest_is_held_at_the_levels_maximum()
    {
        ana.DoOnServer(p => p.maxLevel = 3);

        // A quarter of level 40 is 10, so only maxLevel limits the branch here. After 1210 is
        // paid, 8790 is left over and gets cut to 1331.
        Train(level: 40, branchLevel: 2, amount: 10_000);

        // 1210 complete level 2; level 3, the highest, would need 1331.
        Assert.Equal(((byte)3, 1331L), ana.Read(p => (p.skillLevelList[(int)Branch], p.skillExperienceList[(int)Branch])));
        Assert.Equal(1, LevelUpCalls());
    }

    private void Train(int level, byte branchLevel, long amount)
    {
        ana.DoOnServer(p =>
        {
            p.level = level;
            // The array is copied before it is written to, so the threshold of 1000 does not reach
            // anything else that holds the same array.
            p.experiencesMax = [.. p.experiencesMax];
            p.experiencesMax[Player.skillTrainingLevelDiff] = 1000;
            (p.skillLevelList[(int)Branch], p.skillExperienceList[(int)Branch]) = (branchLevel, 0);
        });
        ana.Toasts.Clear();
        heard.Clear();

        ana.DoOnServer(p => p.AddSkillExperience(Branch, amount));
    }

    private int LevelUpCalls() => Wiretap.Calls(heard, "RpcLevelUpSkill").Count;
}
