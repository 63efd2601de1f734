/*
 * Sizes a pet by its level and keeps its shine, animation and name label in step with its state.
 * The size is set when the client starts and again on a level change, while the shine is refreshed
 * in the late frame. The label's colour depends on who is looking.
 */
namespace Emberholt.Game.Combat;

// What a client shows of a pet.
public partial class Pet
{
    private const float GrowthPerLevel = 0.01f;

    private static readonly Vector2 scaleReference = new(0.6f);

    public WorldText? ownerNameOverlay;

    /// <summary>Shown on a shiny pet.</summary>
    public SceneObject? shinyGob;

    /// <summary>
    /// Computed from the fixed reference, not the current scale, so repeated calls do not add up.
    /// Level 50 gives 0.6 * 1.5 = 0.9.
    /// </summary>
    public void UpdatePetScaling() => Object.LocalScale = scaleReference * (1 + level * GrowthPerLevel);

    protected override void OnStartClient()
    {
        base.OnStartClient();
        UpdatePetScaling();
    }

    protected override void OnLevelChanged(int oldLevel, int newLevel)
    {
        base.OnLevelChanged(oldLevel, newLevel);
        UpdatePetScaling();
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            Utils.InvokeMany(typeof(Pet), this, "UpdateClient_");
        }
    }

    protected override void OnLateFrame()
    {
        if (IsClient)
        {
            shinyGob?.Active = isShiny;
            AnimateState();
        }

        Utils.InvokeMany(typeof(Pet), this, "LateUpdate_");
    }

    protected override void UpdateOverlays()
    {
        base.UpdateOverlays();
        UpdateLevelUpOverlay();
        nameOverlay?.Text = name;
        if (Player.localPlayer is { } viewer && owner is { } player)
        {
            nameOverlay?.Color = NameColor(viewer, player);
        }
    }

    /// <summary>
    /// The first match wins, so an owner with a grade shows the grade colour even to party members.
    /// </summary>
    private static Rgba NameColor(Player viewer, Player owner) => owner switch
    {
        { m_Grade: not 0 } => viewer.nameOverlayGrade1,
        _ when viewer.InParty() && viewer.party.Contains(owner.name) => viewer.nameOverlayPartyColor,
        _ => viewer.nameOverlayDefaultColor,
    };
}
