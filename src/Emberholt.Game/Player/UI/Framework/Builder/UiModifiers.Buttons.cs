namespace Emberholt.Game.Players;

public static partial class UiModifiers
{
    /// <summary>Wires a call that stays whatever listener is set later.</summary>
    public static T OnClick<T>(this T button, Action call)
        where T : Button
    {
        button.Clicked.Wire(call);
        return button;
    }

    /// <summary>Wires a command of the local player.</summary>
    public static T Sends<T>(this T button, Action<Player> command)
        where T : Button => button.OnClick(() =>
        {
            if (Player.localPlayer is { } player)
            {
                command(player);
            }
        });

    /// <summary>Lets Enter or Escape press the button.</summary>
    public static T OnKey<T>(this T button, Key key)
        where T : Button
    {
        button.Shortcuts = [.. button.Shortcuts, key];
        return button;
    }

    /// <summary>The button closes the window or dialog that it lies in, before its listener runs.</summary>
    public static T Closes<T>(this T button)
        where T : Button => button.OnClick(() => CloseAround(button.Object));

    /// <summary>The button shows and hides a panel.</summary>
    public static T Switches<T>(this T button, SceneObject panel)
        where T : Button => button.OnClick(button.As(new UISwitchButton { m_Panel = panel }).EnableDisable);

    /// <summary>The button hides a shown panel, and opens a hidden one in its window's own way.</summary>
    public static T Switches<T>(this T button, Widget panel, Action show)
        where T : Button => button.OnClick(() =>
        {
            if (panel.Visible)
            {
                panel.Visible = false;
            }
            else
            {
                show();
            }
        });

    private static void CloseAround(SceneObject? inner)
    {
        while (inner is not null && inner.Get<Widget>() is not { IsWindow: true })
        {
            inner = inner.Parent;
        }

        if (inner?.Get<WindowFrame>() is { } frame)
        {
            frame.TitleBar.OnClose();
        }
        else
        {
            inner?.Active = false;
        }
    }
}
