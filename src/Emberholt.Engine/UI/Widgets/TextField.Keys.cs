/*
 * Applies one frame of keyboard input to the text buffer while the field is selected. OnKeys
 * handles typed text first, then the clipboard, erasing, line breaks and caret movement, so each
 * step works on the result of the one before. Typed, pasted and Enter text all pass through
 * Insert, which filters and limits it. Changed is raised at most once a frame, by comparing the
 * text with its state at the start.
 */
using System.Globalization;
using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

public sealed partial class TextField
{
    protected internal override void OnKeys(InputState input)
    {
        var (text, caret) = (Text, buffer.Caret);
        Insert(input.Text);
        if (input.Control)
        {
            UseClipboard(input);
        }

        if (input.WasTyped(Key.Backspace))
        {
            // EraseTo removes the selection if there is one and ignores the index. At the start of
            // the text, Caret - 1 clamps to 0 and nothing goes.
            buffer.EraseTo(input.Control ? buffer.PreviousWord : buffer.Caret - 1);
        }

        if (input.WasTyped(Key.Delete))
        {
            buffer.EraseTo(input.Control ? buffer.NextWord : buffer.Caret + 1);
        }

        if (Multiline && (input.WasTyped(Key.Enter) || input.WasTyped(Key.KeypadEnter)))
        {
            Insert("\n");
        }

        MoveCaret(input);
        if (buffer.Caret != caret)
        {
            // Restarts the blink, so the caret stays visible while it moves.
            caretMovedAt = Clock.Now;
        }

        if (Text != text)
        {
            Changed.Invoke(Text);
        }
    }

    private void UseClipboard(InputState input)
    {
        if (input.WasPressed(Key.A))
        {
            buffer.SelectAll();
        }

        // The copy must come before the cut below, which empties the selection.
        if (buffer.HasSelection && (input.WasPressed(Key.C) || input.WasPressed(Key.X)))
        {
            input.Clipboard.Text = buffer.Selection;
        }

        if (input.WasPressed(Key.X))
        {
            buffer.ReplaceSelection("");
        }

        if (input.WasTyped(Key.V))
        {
            // On a single line, breaks become spaces, because IsAllowed would drop them and join
            // the words.
            Insert(input.Clipboard.Text.ReplaceLineEndings(Multiline ? "\n" : " "));
        }
    }

    private void MoveCaret(InputState input)
    {
        if (CaretTarget(input) is not { } target)
        {
            return;
        }

        if (input.Shift)
        {
            buffer.SelectTo(target);
        }
        else
        {
            buffer.MoveTo(target);
        }
    }

    private int? CaretTarget(InputState input)
    {
        // With characters 1 to 3 selected, plain Left goes to 1 and plain Right to 3, rather than
        // one step from the caret.
        var leavesSelection = buffer.HasSelection && !input.Shift;
        if (input.WasTyped(Key.Left))
        {
            return input.Control ? buffer.PreviousWord : leavesSelection ? buffer.SelectionStart : buffer.Caret - 1;
        }

        if (input.WasTyped(Key.Right))
        {
            return input.Control ? buffer.NextWord : leavesSelection ? buffer.SelectionEnd : buffer.Caret + 1;
        }

        var lines = (input.WasTyped(Key.Down) ? 1 : 0) - (input.WasTyped(Key.Up) ? 1 : 0);
        if (lines != 0)
        {
            // Aims one line higher or lower at the same x; IndexAt finds the nearest position and
            // clamps to the first or last line.
            return IndexAt(PlaceOf(buffer.Caret) + new Vector2(0, lines * LineHeight));
        }

        if (input.WasTyped(Key.Home) || input.WasTyped(Key.End))
        {
            return IndexAt(PlaceOf(buffer.Caret) with { X = input.WasTyped(Key.Home) ? 0 : float.MaxValue });
        }

        return null;
    }

    private void Insert(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }

        // The selection will be replaced, so its length counts as free: limit 10, length 9 and 3
        // selected leave room for 4.
        var room = CharacterLimit > 0 ? CharacterLimit - Text.Length + buffer.Selection.Length : int.MaxValue;
        // Filtering before Take means rejected characters use no room. If nothing is accepted, the
        // selection stays.
        var accepted = string.Concat(typed.Where(IsAllowed).Take(room));
        if (accepted.Length > 0)
        {
            buffer.ReplaceSelection(accepted);
        }
    }

    /// <summary>
    /// The order matters: DigitsOnly overrules the rest, even line breaks, and '\n' needs its own
    /// case before the category test, which rejects control characters.
    /// </summary>
    private bool IsAllowed(char character) => character switch
    {
        _ when DigitsOnly => char.IsAsciiDigit(character),
        '\n' => Multiline,
        _ => char.GetUnicodeCategory(character)
            is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate),
    };
}
