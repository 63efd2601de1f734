namespace Emberholt.Game.Players;

// Toasts. A rule on the server answers with Refuse, Congratulate or Inform; a window uses ShowError.
public partial class Player
{
    public static readonly Rgba ErrorPopupColor = new(214, 68, 43);
    public static readonly Rgba SuccessPopupColor = new(44, 215, 44);
    public static readonly Rgba InfoPopupColor = new(255, 255, 255);

    private static readonly PeerLocal<UISoftPopup?> SoftPopup = new();

    public SoundClip? trumpetSound;

    /// <summary>None until the local player has started; a toast before that is dropped.</summary>
    public static UISoftPopup? uiSoftPopup
    {
        get => SoftPopup.Value.OrNone();
        set => SoftPopup.Value = value;
    }

    public static void ShowSoftPopup(byte red, byte green, byte blue, string message) =>
        uiSoftPopup?.Show(message, new Rgba(red, green, blue));

    public static void ShowError(string message) => uiSoftPopup?.Show(message, ErrorPopupColor);

    public static void SendSoftPopupToEveryOne(string message, bool withTrumpet)
    {
        var (red, green, blue, _) = InfoPopupColor;
        foreach (var player in onlinePlayers.Values)
        {
            if (withTrumpet)
            {
                player.TargetSoftPopupWithTrumpet(red, green, blue, message);
            }
            else
            {
                player.TargetSoftPopup(red, green, blue, message);
            }
        }
    }

    /// <summary>Sends the owner a toast in <see cref="ErrorPopupColor"/>.</summary>
    public void Refuse(string message) => SendToast(ErrorPopupColor, message);

    /// <summary>For a check that runs on both sides: the server sends the error toast, a client shows it.</summary>
    public void RefuseOnEitherSide(string message)
    {
        if (IsServer)
        {
            Refuse(message);
        }
        else
        {
            ShowError(message);
        }
    }

    /// <summary>Sends the owner a toast in <see cref="SuccessPopupColor"/>.</summary>
    public void Congratulate(string message) => SendToast(SuccessPopupColor, message);

    /// <summary>Sends the owner a toast in <see cref="InfoPopupColor"/>.</summary>
    public void Inform(string message) => SendToast(InfoPopupColor, message);

    [OwnerCall]
    public partial void TargetSoftPopup(byte red, byte green, byte blue, string message);

    [OwnerCall]
    public partial void TargetSoftPopupWithTrumpet(byte red, byte green, byte blue, string message);

    private void OnTargetSoftPopup(byte red, byte green, byte blue, string message) =>
        ShowSoftPopup(red, green, blue, message);

    private void OnTargetSoftPopupWithTrumpet(byte red, byte green, byte blue, string message)
    {
        ShowSoftPopup(red, green, blue, message);
        PlaySound(trumpetSound);
    }

    private void SendToast(Rgba color, string message) => TargetSoftPopup(color.R, color.G, color.B, message);
}
