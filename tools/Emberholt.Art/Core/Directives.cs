/*
 * Works through a queue of words in which each directive takes its own values from the front.
 * `Apply` handles those that change the frame and passes the rest to `Edit`. The queue is used up,
 * so an instance serves one call of `Apply`.
 */
namespace Emberholt.Art.Core;

/// <summary>The words after a grid's name, applied to it from left to right.</summary>
public sealed class Directives(GridFile grids, IEnumerable<string> text)
{
    private readonly Queue<string> words = new(text);

    public Frame Apply(Frame frame)
    {
        while (words.TryDequeue(out string? word))
        {
            // `from` takes over the other frame whole, pivot and border included, but keeps the
            // name. `at 3 5` sets the pivot to -3, -5.
            frame = word switch
            {
                "from" => grids.FrameNamed(Word()) with { Name = frame.Name },
                "pivot" => frame with { Pivot = [Number(), Number()] },
                "border" => frame with { Border = [Number(), Number(), Number(), Number()] },
                "at" => frame with { Pivot = [-Number(), -Number()] },
                _ => frame with { Picture = Edit(word, frame.Picture) },
            };
        }

        return frame;
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so values are read in written order. The key
    /// after `outline` is optional: a following word of one character is taken as the key, and a
    /// longer one is left as the next directive.
    /// </summary>
    private Picture Edit(string word, Picture picture) => word switch
    {
        "recolour" => picture.Recolour(Word()),
        "silhouette" => picture.Silhouette(Word()[0]),
        "fade" => picture.Fade(Number()),
        "mirror" => picture.Mirror(),
        "flip" => picture.Flip(),
        "rotate" => picture.Rotate(Number()),
        "symmetric" => picture.Symmetric(),
        "shift" => picture.Shift(Number(), Number()),
        "crop" => picture.Crop(Number(), Number(), Number(), Number()),
        "size" => picture.Crop(0, 0, Number(), Number()),
        "centre" => picture.Centre(Number(), Number()),
        "pad" => picture.Pad(Number()),
        "trim" => picture.Trim(),
        "scale" => picture.Scale(Number()),
        "outline" => words.TryPeek(out string? key) && key.Length == 1 ? picture.Outline(Word()[0]) : picture.Outline(),
        "shadow" => picture.GroundShadow(Number(), Number(), Number(), Number()),
        "over" => picture.Copy().Blit(grids[Word()], Number(), Number()),
        "under" => new Picture(picture.Width, picture.Height).Blit(grids[Word()], Number(), Number()).Blit(picture),
        _ => throw new FormatException($"'{word}' is not a directive."),
    };

    private string Word() =>
        words.TryDequeue(out string? word) ? word : throw new FormatException("A directive lacks a value.");

    private int Number() => int.Parse(Word());
}
