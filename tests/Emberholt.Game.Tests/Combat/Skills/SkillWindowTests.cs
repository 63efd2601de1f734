/*
 * Drives the skill window, the skill bar, skill books and the choice of training through a client,
 * by clicks, keys and drags or by the commands behind them. Join brings in a character with a
 * chosen level and a pool of skill experience, the two things that decide what can be learned.
 * Tests then act on the client and compare its copy of the player, its toasts and its widgets with
 * what the server should have allowed.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>Learning, raising and casting skills by the window and the bar, and the choice of training.</summary>
public sealed class SkillWindowTests : IDisposable
{
    private const string Data = """
        {
          "Cleave III": { "kind": "UpgradeSkillItem", "skill": "Cleave", "rank": 3, "maxStack": 5 },
          "Sword I": { "kind": "UpgradeSkillItem", "skill": "Normal Attack (Warrior)", "rank": 1, "maxStack": 5 },
          "Mend I": { "kind": "UpgradeSkillItem", "skill": "Mend", "rank": 1, "maxStack": 5 }
        }
        """;

    /// <summary>
    /// These are positions in the Warrior's skill list, and the upgrade command takes the same
    /// numbers.
    /// </summary>
    private const int Cleave = 1;
    private const int Whirlwind = 5;

    private readonly TestRealm realm = new(Data);

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("Warrior")]
    [InlineData("Archer")]
    public void Every_class_skill_is_learned_and_cast_in_the_window(string className)
    {
        var ana = Join(level: 20, pool: 10_000, className);
        // The rat stands still and has health enough to outlive the whole round of skills, so
        // there is a target for each cast.
        var rat = realm.Spawn<Monster>("Rat", TestRealm.Start - Vector2.UnitY, rat =>
        {
            rat.moveProbability = 0;
            rat._healthMax.baseValue = 100_000;
        });
        ana.Press(Key.K);

        // The list is fixed before the loop, because each pass raises a level and would otherwise
        // change what the filter finds.
        foreach (var index in ana.Read(p => Enumerable.Range(0, p.skills.Count).Where(i => p.skills[i].level == 0).ToList()))
        {
            var slot = ana.Window<UISkills>().SlotAt(index);
            Assert.False(slot.button.Interactable);
            ana.ScrollTo(slot.upgradeButton);
            ana.Click(slot.upgradeButton);
            Assert.Equal("Upgrade", slot.upgradeButton.Caption.Text);
            // A passive stays unclickable and cannot be dragged even when learned, so there is no
            // cast to wait for.
            if (ana.Read(p => p.skills[index].data is PassiveSkill))
            {
                Assert.False(slot.button.Interactable || slot.dragAndDropable.dragable);
                continue;
            }

            // Mana is refilled each time so that earlier casts cannot leave too little for this
            // one.
            ana.DoOnServer(p => p.mana = p.manaMax);
            ana.Target(rat);
            ana.ScrollTo(slot.button);
            ana.Click(slot.button);
            ana.Until(_ => slot.cooldownOverlay.Visible, 5);
            realm.Run(1);
        }
    }

    /// <summary>
    /// Cleave asks for level 2 and 20 experience: one point or one level less is refused. Whirlwind
    /// fails for its predecessor despite a pool of 500, and the indices -1 and 99 lie outside the
    /// list and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(Cleave, 2, 20, true)]
    [InlineData(Cleave, 2, 19, false)]
    [InlineData(Cleave, 1, 20, false)]
    [InlineData(Whirlwind, 20, 500, false)]
    [InlineData(-1, 20, 500, false)]
    [InlineData(99, 20, 500, false)]
    public void An_upgrade_needs_its_level_its_experience_and_its_predecessor(int skill, int level, int pool, bool learned)
    {
        var ana = Join(level, pool);
        ana.Do(p => p.CmdUpgradeSkill(skill));

        // Success takes the whole pool of 20; a refusal must leave it untouched.
        Assert.Equal(learned ? 0 : pool, ana.Player.skillExperience);
        Assert.Equal(learned, ana.Read(p => p.HasLearnedSkill("Cleave") || p.HasLearnedSkill("Whirlwind")));
    }

    /// <summary>
    /// A book of rank 3 works only from level 2. At level 1 it is too early, and with no experience
    /// it is refused even at the right level.
    /// </summary>
    [Theory]
    [InlineData("Cleave III", 1, 500, "Cleave rank to low", 1)]
    [InlineData("Cleave III", 2, 0, "Can't use this", 2)]
    [InlineData("Cleave III", 2, 500, "Cleave III learn", 3)]
    [InlineData("Sword I", 0, 500, "Sword rank already know", 0)]
    [InlineData("Mend I", 0, 500, "Error", 0)]
    public void A_book_teaches_exactly_the_next_level(string book, int before, int pool, string toast, int after)
    {
        var ana = Join(level: 20, pool);
        ana.DoOnServer(p => p.skills[Cleave] = p.skills[Cleave] with { level = before });
        var slot = ana.Give(book);
        ana.Do(p => p.CmdUseInventoryItem(slot));

        Assert.Equal(toast, ana.Toasts[^1]);
        // The book is used up only when the level rose.
        Assert.Equal((after, after > before ? 0 : 1), (ana.Player.skills[Cleave].level, ana.Count(book)));
    }

    [Fact]
    public void The_bar_casts_by_pointer_and_key()
    {
        var ana = Join(level: 1, pool: 20);
        var bar = ana.Window<UISkillbar>();
        Assert.False(bar.panel.Visible);
        ana.DoOnServer(p => p.level = 2);

        // The first skill's cooldown end is remembered, since a later value proves that the click
        // led to a cast.
        var before = ana.Player.skills[0].cooldownEnd;
        ana.Click(bar.SlotAt(0).button);
        ana.Until(p => p.skills[0].cooldownEnd > before, 2);

        ana.Do(p => p.CmdUpgradeSkill(Cleave));
        ana.Press(Key.K);
        // Cleave is dropped on the slot that held the attack, so the key for that slot must now
        // cast Cleave.
        ana.Drag(ana.Window<UISkills>().ShortcutAt(Cleave).button, bar.SlotAt(0).button);
        ana.Press(Key.D1);
        ana.Until(p => p.skills[Cleave].IsOnCooldown(), 2);
    }

    /// <summary>
    /// The potion is owned and Cleave learned, so both return. Whirlwind was never learned, so its
    /// slot comes back empty although the saved text still names it.
    /// </summary>
    [Theory]
    [InlineData("Cleave", "Cleave")]
    [InlineData("Mana potion", "Mana potion")]
    [InlineData("Whirlwind", "")]
    public void The_next_session_finds_on_the_bar_what_the_character_still_has(string left, string found)
    {
        const string Key = "Ana_skillbar_0";
        var ana = Join(level: 2, pool: 20);
        ana.Give("Mana potion");
        ana.Do(p => p.CmdUpgradeSkill(Cleave));
        ana.Player.skillbar[0].reference = left;

        realm.Restart();
        var back = realm.Launch("Ana");
        // The saved bar is carried from the old client to the new one before login, so that it is
        // there when the character enters. Had nothing been saved, the fallback text would fail
        // the comparison at the end.
        back.Peer.Preferences.SetString(Key, ana.Peer.Preferences.GetString(Key, "not saved"));
        back.LogIn();
        back.Enter("Ana");

        Assert.Equal((left, found), (back.Peer.Preferences.GetString(Key), back.Player.skillbar[0].reference));
    }

    [Fact]
    public void An_item_leaves_the_bar_with_its_last_unit()
    {
        var ana = Join(level: 10, pool: 0);
        ana.Give("Mana potion");
        // Mana is emptied so that the potion has something to restore.
        ana.DoOnServer(p => p.mana = 0);
        ana.Do(p => p.skillbar[0].reference = "Mana potion");
        ana.Click(ana.Window<UISkillbar>().SlotAt(0).button);

        Assert.Equal((0, ""), (ana.Count("Mana potion"), ana.Player.skillbar[0].reference));
    }

    [Fact]
    public void Changing_the_training_takes_level_eighty_and_a_grail()
    {
        var ana = Join(level: 79, pool: 0);
        var opener = ana.Window<UIButtonSkillTraining>().m_Panel;
        Assert.False(opener.Visible);
        ana.DoOnServer(p => p.level = 80);
        ana.DoOnServer(p => p.skillLevelList[(int)ExperienceType.Defense] = 10);
        ana.Click(opener);
        Assert.True(ana.Shows("+30.00%"));

        var defense = ana.Read(() => UISystem.Current.VisibleWidgets()
            .First(widget => widget.Get<UIButtonSkillTrainingSwitch>() is { type: ExperienceType.Defense }));
        // Without a grail neither the click nor the direct command may switch, and the index stays
        // at -1.
        ana.Click(defense);
        ana.Do(p => p.CmdSwitchSkillTraining(1));
        Assert.Equal(("You need Grail of skills", -1), (ana.Toasts[^1], ana.Player.skillExperienceIndex));

        ana.Give("Grail of skills", 2);
        // None of these values is a training that can be chosen, so they must not cost a grail.
        ana.Do(p => Array.ForEach<sbyte>([-2, -1, 5], p.CmdSwitchSkillTraining));
        ana.Click(defense);
        // The second click picks the training already in use and must be free: of two grails, one
        // is left.
        ana.Click(defense);
        Assert.Equal((1, 1), (ana.Player.skillExperienceIndex, ana.Count("Grail of skills")));
    }

    private TestClient Join(int level, long pool, string className = "Warrior")
    {
        var ana = realm.Join("Ana", className);
        ana.DoOnServer(p => (p.level, p.skillExperience) = (level, pool));
        return ana;
    }
}
