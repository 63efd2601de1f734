/*
 * Draws a mock window and HUD on one shared picture and saves it enlarged as a contact sheet. Save
 * must run both drawing methods before it hands the picture over. Nearly everything goes through
 * Box, which stretches a theme frame with Stretch, writes an optional label and blits the result.
 * Later calls cover earlier ones, so containers come before their contents.
 */
namespace Emberholt.Art.Interface;

/// <summary>A made-up screen in artifacts/art/, on which the theme and the fonts can be judged together.</summary>
public sealed class ThemeSampler(GridFile theme)
{
    private readonly Picture screen = new Picture(400, 220).Fill('G');
    private readonly Typeface font = FontsPainter.Text();

    public static void Save(GridFile theme)
    {
        var sampler = new ThemeSampler(theme);
        sampler.DrawWindow();
        sampler.DrawHud();
        ContactSheet.Save("ui/sampler", [sampler.screen], scale: 3);
    }

    /// <summary>
    /// Maps a target pixel to a source pixel, keeping both borders unscaled. With size 22, source
    /// 16 and borders of 3, pixel 2 reads 2, pixel 20 reads 14, and pixel 10 reads 3 + 7 * 10 / 16
    /// = 7. If the borders fill the target, the first two cases catch every pixel and the division
    /// by zero is not reached.
    /// </summary>
    private static int Stretch(int at, int size, int sourceSize, int before, int after) =>
        at < before ? at
        : at >= size - after ? at - size + sourceSize
        : before + (at - before) * (sourceSize - before - after) / (size - before - after);

    private void DrawWindow()
    {
        Box("window", 8, 12, 230, 200);
        Box("titlebar", 58, 6, 130, 16, "Inventory", '0', "bold");
        screen.Blit(theme["close"], 220, 9);
        Box("tab_selected", 18, 28, 50, 15, "Items");
        Box("tab", 69, 28, 50, 15, "Quests");
        Box("tab_hover", 120, 28, 50, 15, "Skills");
        // Eight slots at 24 pixel steps end at x 208, inside the window's right edge at 238.
        string[] slots = ["slot", "slot_hover", "slot_selected", .. Enumerable.Range(0, 5).Select(i => $"slot_rarity_{i}")];
        foreach (var (i, slot) in slots.Index())
        {
            Box(slot, 18 + 24 * i, 47, 22, 22);
        }

        Box("inset", 18, 73, 200, 50);
        Box("row", 21, 76, 194, 14, "Bring 5 wolf pelts to the tanner", '5');
        Box("row_selected", 21, 91, 194, 14, "A rat in the cellar (3/10)", '5');
        Box("scroll_track", 221, 73, 6, 50);
        Box("scroll_thumb", 221, 80, 6, 20);
        Box("divider", 18, 126, 210, 3);
        Box("field", 18, 132, 70, 15, "Name", '5');
        Box("field_focused", 92, 132, 70, 15, "Élodie", '5');
        screen.Blit(theme["toggle_on"], 168, 133).Blit(theme["toggle_off"], 184, 133).Blit(theme["arrow_right"], 200, 134);
        foreach (var (row, kind) in new[] { "button", "button_primary", "button_danger" }.Index())
        {
            // The theme must hold a frame for each joined name, such as 'button_primary_hover'.
            foreach (var (column, state) in new[] { "", "_hover", "_pressed", "_disabled" }.Index())
            {
                Box(kind + state, 18 + 53 * column, 151 + 18 * row, 50, 16, "Accept");
            }
        }
    }

    private void DrawHud()
    {
        Box("panel", 246, 8, 146, 52);
        Box("portrait_frame", 251, 14, 38, 40);
        foreach (var (i, bar) in new[] { "bar_red", "bar_blue", "bar_gold" }.Index())
        {
            Box("bar_frame", 293, 16 + 13 * i, 92, 10);
            // The bars are 70, 50 and 30 pixels wide, so the frame shows at different fill levels.
            Box(bar, 294, 17 + 13 * i, 70 - 20 * i, 8);
        }

        Box("banner", 246, 66, 146, 22, "Level up!", 'Y', "bold");
        Box("tooltip", 246, 94, 146, 24, "A blade that remembers fire.", 'w', "italic");
        Box("speech_bubble", 246, 124, 80, 18, "Well met!", '5');
        // The bubble ends at y 142, so the tail overlaps its last two rows and has to be drawn
        // after it.
        screen.Blit(theme["speech_tail"], 280, 140);
        Box("minimap_frame", 330, 150, 62, 62);
    }

    private void Box(
        string name, int left, int top, int width, int height, string text = "", char key = 'w', string face = "regular")
    {
        var (_, source, _, border) = theme.FrameNamed(name);
        // The border order is left, top, right, bottom. A frame without one is stretched as a
        // whole.
        border ??= [0, 0, 0, 0];
        var box = Picture.Generate(width, height, (x, y) => source[
            Stretch(x, width, source.Width, border[0], border[2]),
            Stretch(y, height, source.Height, border[1], border[3])]);
        // An empty text gives a label of zero width. A character that the chosen face lacks
        // throws.
        var label = font.Write(text, key, face);
        screen.Blit(box.Blit(label, (width - label.Width) / 2, (height - label.Height) / 2), left, top);
    }
}
