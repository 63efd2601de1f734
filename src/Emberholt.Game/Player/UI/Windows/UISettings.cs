/*
 * Keeps switches for sound, monster names, monster levels, the minimap and auto attack, and stores
 * each change at once. Load reads the stored values into static state; a click flips that state,
 * writes it to the preferences and applies it where needed. OnFrame copies the state back onto the
 * toggles, so the widgets show it but do not hold it. Sound has no field here: its state is the
 * listener's Paused flag.
 */
namespace Emberholt.Game.Players;

/// <summary>The settings window, and the switches that it keeps in the preferences.</summary>
public sealed class UISettings : Component
{
    private const string SoundKey = "Sound";
    private const string MonsterNameKey = "ShowMonsterName";
    private const string MonsterLevelKey = "ShowMonsterLevel";
    private const string MapKey = "ShowMap";
    private const string AutoAttackKey = "AutoAttack";

    /// <summary>
    /// These values start as true, which agrees with the default of 1 that Load uses for a key not
    /// stored yet.
    /// </summary>
    private static readonly PeerLocal<bool> MonsterNameShown = new(_ => true);
    private static readonly PeerLocal<bool> MonsterLevelShown = new(_ => true);
    private static readonly PeerLocal<bool> MapShown = new(_ => true);
    private static readonly PeerLocal<bool> AutoAttackOn = new(_ => true);

    public required WindowFrame panel;
    public required SceneObject miniMapPanel;
    public required Toggle soundToggle;
    public required Toggle monsterNameToggle;
    public required Toggle monsterLevelToggle;
    public required Toggle mapToggle;
    public required Toggle autoAttackToggle;

    /// <summary>
    /// Returned by reference, so that Load and the click handlers can assign through the property
    /// to the PeerLocal value.
    /// </summary>
    public static ref bool showMonsterName => ref MonsterNameShown.Value;
    public static ref bool showMonsterLevel => ref MonsterLevelShown.Value;
    public static ref bool showMap => ref MapShown.Value;
    public static ref bool showAutoAttack => ref AutoAttackOn.Value;

    public static UISettings Build(SceneObject miniMapPanel)
    {
        var panel = Ui.Window(
            "Settings",
            Ui.Toggle("Sound").Out(out var sound),
            Ui.Toggle("Monster names").Out(out var names),
            Ui.Toggle("Monster levels").Out(out var levels),
            Ui.Toggle("Minimap").Out(out var map),
            Ui.Toggle("Auto attack").Out(out var autoAttack));

        var window = new UISettings
        {
            panel = panel,
            miniMapPanel = miniMapPanel,
            soundToggle = sound,
            monsterNameToggle = names,
            monsterLevelToggle = levels,
            mapToggle = map,
            autoAttackToggle = autoAttack,
        };
        sound.OnClick(window.Mute);
        names.OnClick(window.ShowMonsterName);
        levels.OnClick(window.ShowMonsterLevel);
        map.OnClick(window.ShowMap);
        autoAttack.OnClick(window.AutoAttack);
        return Ui.Surface(Band.Windows, window, panel.Wide(280).OnRight());
    }

    /// <summary>Takes the switches from the preferences.</summary>
    public static void Load()
    {
        // This can pause the listener but never resume it: with sound stored as on, a listener
        // that is already paused stays paused.
        SoundListener.Current.Paused |= !IsOn(SoundKey);
        showMonsterName = IsOn(MonsterNameKey);
        showMonsterLevel = IsOn(MonsterLevelKey);
        showMap = IsOn(MapKey);
        showAutoAttack = IsOn(AutoAttackKey);

        static bool IsOn(string key) => Preferences.Current.GetInt(key, 1) != 0;
    }

    public void Show() => panel.Visible = true;

    public void Mute()
    {
        var listener = SoundListener.Current;
        listener.Paused = !listener.Paused;
        // The preference means sound on and the flag means sound off, hence the negation: pausing
        // stores 0.
        Store(SoundKey, !listener.Paused);
    }

    public void ShowMonsterName()
    {
        // The assignment yields the new value, so the flipped switch is what gets stored. The
        // overlays are updated last, once that value is in place.
        Store(MonsterNameKey, showMonsterName = !showMonsterName);
        UpdateMonstersName();
    }

    public void ShowMonsterLevel()
    {
        Store(MonsterLevelKey, showMonsterLevel = !showMonsterLevel);
        UpdateMonstersName();
    }

    public void ShowMap()
    {
        Store(MapKey, showMap = !showMap);
        // Takes effect at once; OnFrame sets it again each frame and also requires a local player.
        miniMapPanel.Active = showMap;
    }

    public void AutoAttack() => Store(AutoAttackKey, showAutoAttack = !showAutoAttack);

    protected override void OnFrame()
    {
        var inWorld = Player.localPlayer is not null;
        // Leaving the world hides the window, but entering it does not open it, since &= can only
        // turn Visible off.
        panel.Visible &= inWorld;
        miniMapPanel.Active = inWorld && showMap;
        if (panel.Visible)
        {
            soundToggle.IsOn = !SoundListener.Current.Paused;
            monsterNameToggle.IsOn = showMonsterName;
            monsterLevelToggle.IsOn = showMonsterLevel;
            mapToggle.IsOn = showMap;
            autoAttackToggle.IsOn = showAutoAttack;
        }
    }

    private static void Store(string key, bool on) => Preferences.Current.SetInt(key, on ? 1 : 0);

    private static void UpdateMonstersName()
    {
        if (Player.localPlayer is null)
        {
            return;
        }

        foreach (var monster in Monster.onlineMonsters)
        {
            // An entry for which OrNone gives null is skipped.
            monster.OrNone()?.UpdateNameOverlay();
        }
    }
}
