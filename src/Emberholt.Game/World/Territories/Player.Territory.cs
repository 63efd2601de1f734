/*
 * Brings territory announcements to the popup on screen. TargetTerritoryPopup is the remote way in
 * and arrives at OnTargetTerritoryPopup, while local code calls ShowTerritoryPopup directly; both
 * end in the same Show.
 */
namespace Emberholt.Game.Players;

// Announcements about territories.
public partial class Player
{
    private static readonly PeerLocal<UIPopupTerritory?> TerritoryPopup = new();

    /// <summary>None until the local player has started; an announcement before that is dropped.</summary>
    public static UIPopupTerritory? uiPopupTerritory
    {
        get => TerritoryPopup.Value.OrNone();
        set => TerritoryPopup.Value = value;
    }

    public static void ShowTerritoryPopup(byte red, byte green, byte blue, string message) =>
        uiPopupTerritory?.Show(message, new Rgba(red, green, blue));

    [OwnerCall]
    public partial void TargetTerritoryPopup(byte red, byte green, byte blue, string message);

    /// <summary>
    /// Copies the singleton as it is at this moment, so the popup has to be created before this
    /// runs.
    /// </summary>
    private static void FindTerritoryPopup() => uiPopupTerritory = UIPopupTerritory.singleton;

    private void OnTargetTerritoryPopup(byte red, byte green, byte blue, string message) =>
        ShowTerritoryPopup(red, green, blue, message);
}
