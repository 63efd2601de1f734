namespace Emberholt.Game.Combat;

/// <summary>Puts the pet window in the scene, and the pet's and the mount's widgets on the HUD.</summary>
internal static class CompanionWindows
{
    private const float BesideInteraction = 64;

    public static void Build()
    {
        var pets = Ui.Place(UIInventoryPet.Build());

        var hud = Hud.Current;
        hud.Shortcuts.inventoryPetPanel = pets.panel;
        hud.BottomRight.Append(Ui.Stack(UIPetStatus.Build().Object).Floating(Anchor.BottomRight, BesideInteraction));
        hud.Actions.Append(UIExperiencePet.Build().Object, UIMountShortcut.Build().Object);
    }
}
