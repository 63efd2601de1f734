namespace Emberholt.Game.Combat;

/// <summary>Puts the pet window in the scene, and the pet's and the mount's widgets on the HUD.</summary>
internal static class CompanionWindows
{
    public static void Build()
    {
        var pets = UIInventoryPet.Build();
        Scene.Current.Add(pets.Object);

        var hud = Hud.Current;
        hud.Shortcuts.inventoryPetPanel = pets.panel;
        hud.TopLeft.Append(UIPetStatus.Build().Object);
        hud.Actions.Append(UIExperiencePet.Build().Object, UIMountShortcut.Build().Object);
    }
}
