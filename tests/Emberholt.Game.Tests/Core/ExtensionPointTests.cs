/*
 * Checks how Utils.InvokeMany finds and calls hooks, which are methods whose names begin with a
 * given prefix. The private classes Base and Derived supply hooks of differing access and
 * signature that record their calls, so a test can see which ones ran. One further test holds the
 * game's classes to having an Example hook for each listed prefix.
 */
namespace Emberholt.Game.Tests.Core;

public class ExtensionPointTests
{
    /// <summary>
    /// Hooks are looked up on the named type, not on the type of the object. Base therefore leaves
    /// out Hit_Derived, while Derived brings its own hook and the inherited protected one but not
    /// the private one of Base. Calls are sorted before comparing, so the order of hooks is not
    /// part of the rule.
    /// </summary>
    [Fact]
    public void A_step_runs_the_hooks_of_the_class_that_it_names()
    {
        var host = new Derived();

        Utils.InvokeMany(typeof(Base), host, "Hit_", 3);
        Assert.Equal(["private 3", "protected 3"], host.Calls.Order());

        host.Calls.Clear();
        Utils.InvokeMany(typeof(Derived), host, "Hit_", 4);
        Assert.Equal(["derived 4", "protected 4"], host.Calls.Order());
    }

    /// <summary>
    /// The hook's own exception has to arrive unwrapped, where plain reflection would put it inside
    /// a TargetInvocationException. Fail_Always is static, so no object is needed.
    /// </summary>
    [Fact]
    public void A_failing_hook_stops_the_step_with_its_own_error() =>
        Assert.Throws<FormatException>(() => Utils.InvokeMany(typeof(Derived), null, "Fail_"));

    [Fact]
    public void A_hook_that_does_not_take_the_steps_arguments_stops_it() =>
        Assert.ThrowsAny<ArgumentException>(() => Utils.InvokeMany(typeof(Derived), new Derived(), "Hit_", "three"));

    /// <summary>
    /// A new step has to be entered in this table to be covered. Gaps are collected as names such
    /// as Entity.Awake_Example, so one failure reports all of them.
    /// </summary>
    [Fact]
    public void Every_step_has_an_example_to_copy()
    {
        var steps = new Dictionary<Type, string[]>
        {
            [typeof(Entity)] = ["Awake_", "OnStartServer_", "Update_", "DealDamageAt_", "OnDamageReceived_", "OnDeath_"],
            [typeof(Player)] =
            [
                "Awake_", "Start_", "OnStartLocalPlayer_", "LateUpdate_", "OnDestroy_", "UpdateClient_", "DealDamageAt_",
                "OnDeath_", "OnLevelUp_",
            ],
            [typeof(Monster)] = ["Awake_", "OnStartServer_", "Start_", "OnAggro_"],
            [typeof(Pet)] =
            [
                "Awake_", "OnStartServer_", "Start_", "LateUpdate_", "OnDestroy_", "UpdateClient_", "DealDamageAt_",
                "OnAggro_", "OnDeath_", "OnLevelUp_",
            ],
            [typeof(Npc)] = ["OnStartServer_", "UpdateClient_"],
            [typeof(NetworkManagerMMO)] =
            [
                "Start_", "OnStartClient_", "OnClientConnect_", "OnClientCharactersAvailable_", "OnClientDisconnect_",
            ],
            [typeof(CharactersAvailableMsg)] = ["Load_"],
            [typeof(PlayerChat)] = ["OnStartLocalPlayer_", "OnSubmit_"],
            [typeof(Item)] = ["ToolTip_"],
            [typeof(Skill)] = ["ToolTip_"],
            [typeof(Quest)] = ["ToolTip_"],
        };

        var missing = steps.SelectMany(kind => kind.Value
                .Where(prefix => !Array.Exists(Utils.GetMethodsByPrefix(kind.Key, prefix), m => m.Name == prefix + "Example"))
                .Select(prefix => $"{kind.Key.Name}.{prefix}Example"));
        Assert.Empty(missing);
    }

    [Fact]
    public void Steps_of_every_frame_allocate_nothing()
    {
        var host = new Derived();
        // The first round takes the one-time costs of looking up hooks, which would otherwise
        // count as allocations.
        RunFrames();

        Assert.Equal(0, Allocations.Fewest(3, RunFrames));
        // One warm-up and three measured rounds of 200 frames make 800 calls, and each adds 2 to
        // Struck, which gives 1600.
        Assert.Equal((800, 1600), (host.Frames, host.Struck));

        void RunFrames()
        {
            for (var i = 0; i < 200; i++)
            {
                Utils.InvokeMany(typeof(Derived), host, "Frame_");
                // No method has this prefix, so this covers a step without hooks, which must not
                // allocate either.
                Utils.InvokeMany(typeof(Derived), host, "Unheard_", i, DamageType.Crit);
                Utils.InvokeMany(typeof(Derived), host, "Struck_", 2, DamageType.Crit);
                // The type argument is given because host would otherwise be inferred as Derived,
                // while the hook takes a Base.
                Utils.InvokeMany<Base>(typeof(Derived), host, "Noticed_", host);
            }
        }
    }

    private class Base
    {
        public List<string> Calls { get; } = [];

        protected void Hit_Protected(int amount) => Calls.Add($"protected {amount}");

        private void Hit_Private(int amount) => Calls.Add($"private {amount}");
    }

    private sealed class Derived : Base
    {
        public int Frames { get; private set; }

        public int Struck { get; private set; }

        private static void Fail_Always() => throw new FormatException();

        private void Hit_Derived(int amount) => Calls.Add($"derived {amount}");

        private void Frame_Count() => Frames++;

        private void Struck_Tally(int amount, DamageType kind) => Struck += kind == DamageType.Crit ? amount : 0;

        private void Noticed_Example(Base other)
        {
        }
    }
}
