namespace Emberholt.Game.Players;

/// <summary>Builds the buttons of the HUD.</summary>
public static class HudButtons
{
    /// <summary>A square with a frame of <c>icons/hud</c>, a tooltip, and a hot key unless that is none.</summary>
    public static Button Create(string icon, string name, Key key)
    {
        var button = Ui.IconButton(icon, key == Key.None ? name : $"{name} ({key})");
        return button.Sized(HudLayout.ButtonSize).Named(name).WithHotKey(key);
    }

    // The letter rides on the frame's corner, half outside it, so that it covers the frame and not the icon.
    public const float LetterOutset = -3;

    /// <summary>Lets a letter key press the button, and writes the letter on its corner.</summary>
    public static T WithHotKey<T>(this T button, Key key)
        where T : Button
    {
        if (key != Key.None)
        {
            var letter = Ui.Small(key.ToString()).Floating(Anchor.TopLeft, LetterOutset, LetterOutset);
            button.With(new HotKey { key = key }).Append(letter);
        }

        return button;
    }
}
