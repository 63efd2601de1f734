namespace Emberholt.Engine.UI;

/// <summary>The text being edited in a field, with its caret and selection.</summary>
internal sealed class TextBuffer
{
    private int selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, selectionAnchor);

    public bool HasSelection => Caret != selectionAnchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int PreviousWord
    {
        get
        {
            var before = Text.AsSpan(0, Caret).TrimEnd();
            return before.LastIndexOfAny(' ', '\n') + 1;
        }
    }

    public int NextWord
    {
        get
        {
            var after = Text.AsSpan(Caret);
            var gap = after.IndexOfAny(' ', '\n');
            return gap < 0 ? Text.Length : Text.Length - after[gap..].TrimStart().Length;
        }
    }

    /// <summary>Replaces the whole text and puts the caret at its end.</summary>
    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index) => selectionAnchor = Caret = Math.Clamp(index, 0, Text.Length);

    public void SelectTo(int index) => Caret = Math.Clamp(index, 0, Text.Length);

    public void SelectAll()
    {
        MoveTo(0);
        SelectTo(Text.Length);
    }

    public void ReplaceSelection(string inserted)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), inserted, Text.AsSpan(SelectionEnd));
        MoveTo(start + inserted.Length);
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and the index.</summary>
    public void EraseTo(int index)
    {
        if (!HasSelection)
        {
            SelectTo(index);
        }

        ReplaceSelection("");
    }
}
