/*
 * Lets the player pick one of several strings, by stepping with Up and Down or from an unfolded
 * list of rows. Activate opens or closes the list; a row's click and the arrow keys both end in
 * Choose, which folds, stores the index and raises Changed. Unfold builds the rows from the
 * current options and Fold destroys them, so an open list has to go before the options change.
 */
using System.Runtime.InteropServices;
using Emberholt.Engine.Input;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.UI;

/// <summary>A button that shows one of several options and unfolds into their list.</summary>
public sealed class Dropdown : Button
{
    private readonly List<string> options = [];
    private Surface? unfolded;
    private bool openedByKey;

    /// <summary>Makes the empty column that holds the rows.</summary>
    public required Func<Widget> MakeList { get; init; }

    /// <summary>Makes the row of one option.</summary>
    public required Func<string, Button> MakeRow { get; init; }

    /// <summary>The chosen option's index. Setting it from code does not raise <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            // The inner Max keeps Clamp from throwing on an empty list. There every index becomes
            // 0, so set the options before the index.
            field = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
            Caption.Text = options.Count > 0 ? options[field] : "";
        }
    }

    /// <summary>The player chose another option.</summary>
    public UIEvent<int> Changed { get; } = new();

    /// <summary>Replaces the options and keeps the chosen index. The same options again change nothing.</summary>
    public void SetOptions(params ReadOnlySpan<string> texts)
    {
        if (texts.SequenceEqual(CollectionsMarshal.AsSpan(options)))
        {
            return;
        }

        // Open rows hold indices into the old options.
        Fold();
        options.Clear();
        options.AddRange(texts);
        // Runs the setter again to clamp the kept index and refresh the caption: index 4 becomes 2
        // when three options remain.
        Value = Value;
    }

    protected internal override void Activate()
    {
        if (unfolded is null && options.Count > 0)
        {
            Unfold();
        }
        else
        {
            Fold();
        }
    }

    protected internal override void OnKeys(InputState input)
    {
        var direction = (input.WasTyped(Key.Down) ? 1 : 0) - (input.WasTyped(Key.Up) ? 1 : 0);
        input.Take(Key.Down);
        input.Take(Key.Up);
        if (direction != 0)
        {
            Choose(Value + direction);
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    private void Unfold()
    {
        // Read before a row is selected below, since that takes the keys from this button.
        openedByKey = IsSelected;
        var list = MakeList();
        list.Anchor = Anchor.TopLeft;
        list.MinSize = new Vector2(Rect.Width, 0);
        list.IsWindow = true;
        for (var i = 0; i < options.Count; i++)
        {
            var row = MakeRow(options[i]);
            row.Chosen = i == Value;
            row.Clicked.SetListener(i, Choose);
            list.Append(row);
        }

        var outside = Create(new Button { Anchor = Anchor.Fill, IsModal = true, Shortcuts = [Key.Escape] });
        outside.Clicked.Wire(Fold);
        unfolded = Create(new Surface { Order = int.MaxValue }, outside, list);
        Append(unfolded);

        // The placement below reads the heights of the list and the surface, so layout must run
        // first.
        list.RebuildLayout();
        var fitsBelow = Rect.Y + Rect.Height + list.Rect.Height <= unfolded.Rect.Height;
        // On a surface 300 high, a button at 250 with height 20 and a list of 80 would reach 350,
        // so the list goes above, at 170.
        list.MoveTo(new Vector2(Rect.X, fitsBelow ? Rect.Y + Rect.Height : Math.Max(0, Rect.Y - list.Rect.Height)));
        if (openedByKey)
        {
            ((Control)list.Items[Value]).Select();
        }
    }

    private void Fold()
    {
        unfolded.OrNone()?.Object.Destroy();
        unfolded = null;
        if (openedByKey)
        {
            openedByKey = false;
            Select();
        }
    }

    private void Choose(int index)
    {
        Fold();
        var before = Value;
        Value = index;
        // The setter clamps, so Down on the last option changes nothing and raises no event.
        if (Value != before)
        {
            Changed.Invoke(Value);
        }
    }
}
