namespace Emberholt.Game.Players;

/// <summary>Helpers that every window uses.</summary>
public static class UIUtils
{
    /// <summary>
    /// Adds or destroys children until there are <paramref name="amount"/>. The destroyed ones leave at the end of the
    /// frame, so address only the first <paramref name="amount"/> afterwards.
    /// </summary>
    public static void BalancePrefabs(Template prefab, int amount, SceneObject parent)
    {
        while (parent.Children.Count < amount)
        {
            prefab.Instantiate(parent);
        }

        for (var i = parent.Children.Count - 1; i >= Math.Max(0, amount); i--)
        {
            parent.Children[i].Destroy();
        }
    }

    /// <summary>Whether a text field has the keys.</summary>
    public static bool AnyInputActive() => UISystem.Current.IsTyping;

    /// <summary>Clears the selection, unless a click is in progress.</summary>
    public static void DeselectCarefully()
    {
        var input = InputState.Current;
        if (!input.IsDown(PointerButton.Left) && !input.IsDown(PointerButton.Right) && !input.IsDown(PointerButton.Middle))
        {
            UISystem.Current.Select(null);
        }
    }
}
