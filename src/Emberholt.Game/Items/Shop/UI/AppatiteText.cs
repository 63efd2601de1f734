namespace Emberholt.Game.Items;

/// <summary>The text that shows the amount of one of the store's packs.</summary>
public readonly record struct AppatiteText(string packName, Label text);
