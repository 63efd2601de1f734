/*
 * Drives the UI widgets through a simulated peer: a test builds widgets, puts them on a surface,
 * feeds pointer and key input, and reads back rectangles, texts and visibility. Show builds a
 * widget on the peer and adds it to a surface; Open uses it for a titled window, makes that
 * visible and steps a frame before the test looks at it. The peer field is shared by a test and
 * its helpers, and since xUnit makes a new instance for every test case, no widget carries over.
 * The first test plays in a realm of its own instead, as it needs a server that hands out an item.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class WindowTests : IDisposable
{
    private readonly TestPeer peer = new(UIContent.Library);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_popup_that_was_opened_by_keys_is_worked_by_keys()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        ana.Press(Key.Escape);
        Assert.False(ana.Shows("Got it"));
        var index = ana.Give("Leather boots");
        ana.DoOnServer(p => p.level = 5);
        ana.Press(Key.B);
        var bag = ana.Read(() => Hud.Current.Shortcuts.inventoryPanel!.Object.GetInChildren<UIInventory>()!);
        // Selecting the slot's button gives it the key focus without any pointer input, so what
        // follows counts as worked by keys.
        ana.Do(UIInventorySlot.In(bag.content, index).button.Select);

        ana.Press(Key.Enter);
        // The first Enter works the selected slot, the second the popup it opened. Had the popup
        // not taken the focus, the boots would stay in the bag.
        ana.Press(Key.Enter);

        Assert.NotEqual(-1, ana.Read(p => p.GetEquipmentIndexByName("Leather boots")));
    }

    [Fact]
    public void A_window_follows_its_title_bar_but_stays_on_the_screen()
    {
        var window = Open("Bag");
        var start = window.Rect.Min;

        // The window must move by the same offset as the pointer, which keeps the gripped point of
        // the title under it.
        peer.Drag(window.Title, window.Title.Rect.Center + new Vector2(100, -60));
        Assert.Equal(start + new Vector2(100, -60), window.Rect.Min);

        // The target lies far outside, so the window has to stop with its far corner at the
        // screen's end, 1280 by 720.
        peer.Drag(window.Title, new Vector2(5000, 5000));
        Assert.Equal(new Vector2(1280, 720), window.Rect.Max);
    }

    [Fact]
    public void A_window_keeps_the_world_s_labels_out_but_lets_them_through_while_it_is_dragged()
    {
        peer.Add(new Camera { IsMain = true });
        var window = Open("Bag");
        // Draws anew at every call, so the answer belongs to the state after the last input and
        // not to an earlier frame.
        bool Covers() => Screen.Of(peer.Peer).Draw().Covered.Any(box => box.Contains(window.Rect.Center));
        Assert.True(Covers());

        peer.PointAt(window.Title.Rect.Center);
        peer.Hold(PointerButton.Left);
        // The button is still held, so this move turns the press into a drag.
        peer.PointAt(window.Title.Rect.Center + new Vector2(40, 30));
        Assert.False(Covers());

        peer.Release(PointerButton.Left);
        peer.Settle();
        Assert.True(Covers());
    }

    [Fact]
    public void The_letter_on_a_HUD_button_s_corner_keeps_the_world_s_labels_out_with_its_button()
    {
        peer.Add(new Camera { IsMain = true });
        var button = peer.Read(() => HudButtons.Create("bag", "Bag", Key.B).At(Anchor.Center));
        peer.Add(Ui.Surface(Band.Hud, button).Object);
        peer.Step();
        var letter = button.Object.GetInChildren<Label>()!;

        var covered = Screen.Of(peer.Peer).Draw().Covered;
        // Guards the next check: if the letter lay within the button, the button's own box would
        // hold both points and prove nothing.
        Assert.True(letter.Rect.Min.X < button.Rect.Min.X, "The letter stands out over the corner.");
        // One box must hold both points. The second is taken one unit in from the far corner, so
        // the result does not hang on whether a box contains its own edge.
        Assert.Contains(covered, box => box.Contains(letter.Rect.Min) && box.Contains(button.Rect.Max - Vector2.One));
    }

    /// <summary>
    /// Each row gives the option, then whether the window is still shown and whether its object is
    /// destroyed after the click. Deactivating hides it but keeps the object.
    /// </summary>
    [Theory]
    [InlineData(UIWindow.CloseOption.DoNothing, true, false)]
    [InlineData(UIWindow.CloseOption.DeactivateWindow, false, false)]
    [InlineData(UIWindow.CloseOption.DestroyWindow, false, true)]
    public void The_cross_tells_the_window_and_then_does_as_set(UIWindow.CloseOption option, bool shown, bool destroyed)
    {
        var window = Open("Bag");
        var told = 0;
        window.TitleBar.onClose = option;
        window.Closing.SetListener(() => told++);

        peer.Click(window.CloseButton);
        // The listener must have been told exactly once whatever the option, even when the window
        // is destroyed by the same click.
        Assert.Equal((1, shown, destroyed), (told, window.IsShown, window.Object.IsDestroyed));
    }

    [Fact]
    public void A_pressed_window_comes_to_the_front_and_escape_closes_the_frontmost()
    {
        var (bag, bank) = (Open("Bag"), Open("Bank"));
        // Both windows open in the same place, so the bank lies over the bag's cross, and the peer
        // refuses to click what is covered.
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => peer.Click(bag.CloseButton)).Message);

        // Moving the bank aside lays part of the bag open, which can then be pressed. Escape must
        // take the bag although the bank was opened and dragged last.
        peer.Drag(bank.Title, new Vector2(200, 100));
        peer.Click(bag);
        peer.Press(Key.Escape);
        Assert.Equal((false, true), (bag.Visible, bank.Visible));
    }

    [Fact]
    public void A_switch_button_opens_a_dialog_whose_button_closes_it()
    {
        // The dialog is built first because the button that switches it needs it.
        var dialog = peer.Read(() => Ui.Dialog("Sure?", Ui.Button("No").Closes()));
        Show(() => Ui.Button("Ask").Switches(dialog));
        peer.Add(peer.Read(() => Ui.Surface(Band.Dialogs, dialog).Object));

        peer.Click("Ask");
        // The open dialog keeps the button behind it out of reach, so a second click throws
        // instead of switching the dialog off.
        Assert.Throws<InvalidOperationException>(() => peer.Click("Ask"));
        peer.Click("No");
        Assert.False(dialog.Visible);
    }

    [Fact]
    public void A_tooltip_waits_follows_its_text_and_leaves_with_the_pointer_or_its_owner()
    {
        var button = Show(() => Ui.Button("Use").At(Anchor.TopRight).Tip("A potion of great healing"));
        var tooltip = button.Get<UIShowToolTip>()!;
        peer.Hover(button);
        peer.Run(0.4f);
        // Leaving after 0.4 s must drop the wait altogether; the second that follows would show a
        // tooltip whose wait ran on.
        peer.PointAt(Vector2.Zero);
        peer.Run(1);
        Assert.False(tooltip.IsVisible());

        peer.Hover(button);
        // With the stay of 0.4 s above, this puts the delay somewhere up to 0.6 s.
        peer.Run(0.6f);
        Assert.True(peer.Shows("great healing"));
        peer.AssertLayout();

        tooltip.text = "An empty flask";
        peer.Step();
        Assert.Equal(["Use", "An empty flask"], peer.Texts());

        // The pointer still rests on the button, so it is the disabled owner alone that takes the
        // tooltip away.
        peer.Do(() => tooltip.Enabled = false);
        peer.Step();
        Assert.Equal(["Use"], peer.Texts());
    }

    [Fact]
    public void A_tooltip_leaves_the_title_and_the_cross_of_its_window_in_sight()
    {
        Button use = null!;
        var window = Show(() => Ui.Window("Bag", Ui.Button("Use").Tip("A potion of\ngreat healing").Out(out use)).Wide(300));
        peer.Do(() => window.Visible = true);
        peer.Hover(use);
        peer.Run(0.6f);

        var tooltip = use.Get<UIShowToolTip>()!.current!.Children[0].Require<Widget>().Rect;
        Assert.False(tooltip.Overlaps(window.TitleBar.Get<Widget>()!.Rect));
        Assert.True(tooltip.Y >= use.Rect.Max.Y, "Below the button, since above it is the title.");
    }

    [Fact]
    public void Balancing_adds_at_once_and_removes_the_last_at_the_end_of_the_frame()
    {
        var column = Show(() => Ui.Column());
        var prefab = Ui.Prefab(() => Ui.Label());
        peer.Do(() => UIUtils.BalancePrefabs(prefab, 5, column));
        var made = column.Object.Children.ToList();

        peer.Do(() => UIUtils.BalancePrefabs(prefab, 3, column));
        // Straight after shrinking from 5 to 3 the children still number 5. Code that counts them
        // in the same frame gets the old number.
        Assert.Equal(5, column.Object.Children.Count);
        peer.Step();
        // Compares the objects themselves: the first three are kept, not made anew.
        Assert.Equal(made[..3], column.Object.Children);
    }

    [Fact]
    public void Careful_deselection_waits_for_the_click_to_end()
    {
        peer.Hover(Show(() => Ui.Field()));
        peer.Hold(PointerButton.Left);
        peer.Do(UIUtils.DeselectCarefully);
        // While the pointer button is down the field keeps its focus; the same call after the
        // release takes it away.
        Assert.True(peer.Read(UIUtils.AnyInputActive));

        peer.Release(PointerButton.Left);
        peer.Do(UIUtils.DeselectCarefully);
        Assert.False(peer.Read(UIUtils.AnyInputActive));
    }

    [Fact]
    public void The_pager_stops_at_its_ends_and_follows_a_shrinking_list()
    {
        var pager = Show(() => Ui.Pager(pageSize: 10));
        // An empty list has no pages, yet the caption's page number starts at 1.
        Assert.Equal(("1/0", 0), (pager.Caption.Text, pager.CountOnPage));

        pager.ItemCount = 25;
        // 25 items make pages of 10, 10 and 5. The first two clicks lead to page 3, and the other
        // two must change nothing.
        for (var i = 0; i < 4; i++)
        {
            peer.Click(pager.NextButton);
        }

        Assert.Equal(("3/3", 20, 5), (pager.Caption.Text, pager.First, pager.CountOnPage));
        // With 20 items page 3 is gone, so the pager falls back to page 2, which starts at item 10
        // and is full.
        pager.ItemCount = 20;
        Assert.Equal(("2/2", 10, 10), (pager.Caption.Text, pager.First, pager.CountOnPage));
    }

    [Fact]
    public void Tabs_show_one_page_at_a_time()
    {
        var money = peer.Read(Ui.Money);
        // Shown in three parts: the last two digits give 3, the two before them 2, and the rest
        // 50000000. The amount is also too large for 32 bits.
        money.Amount = 500_000_000_203;
        Show(() => Ui.Tabs("Bag", "Purse").Showing(Ui.Label("Empty"), money));
        Assert.Equal(["Bag", "Purse", "Empty"], peer.Texts());

        peer.Click("Purse");
        Assert.Equal(["Bag", "Purse", "50000000", "2", "3"], peer.Texts());
    }

    [Fact]
    public void A_dropdown_and_a_toggle_work_by_pointer_and_keys()
    {
        var (dropdown, toggle) = peer.Read(() => (Ui.Dropdown("Warrior", "Archer"), Ui.Toggle("Sound")));
        Show(() => Ui.Board("Hero", dropdown, toggle));
        var changes = new List<object>();
        dropdown.Changed.SetListener(index => changes.Add(index));
        toggle.Changed.SetListener(isOn => changes.Add(isOn));

        peer.Click(dropdown);
        peer.Click("Archer");
        peer.Click(dropdown);
        // A click beside the open list closes it without a choice, so it must add nothing to the
        // changes.
        peer.ClickAt(Vector2.Zero);
        peer.Click("Sound");
        // Six keys make two changes: the dropdown goes back to 0 and the toggle to false.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Tab, Key.Enter, Key.Tab, Key.Enter })
        {
            peer.Press(key);
        }

        Assert.Equal([1, true, 0, false], changes);
        Assert.Equal(["Warrior", "Sound", "Hero"], peer.Texts());
    }

    [Fact]
    public void Windows_that_redraw_every_frame_allocate_nothing_while_nothing_changes()
    {
        var gallery = peer.Read(WidgetGallery.Build);
        peer.Add(gallery.Object);
        peer.Type(gallery.name, "Ana");
        peer.Hover(gallery.sortButton);
        // Lets the typing and hovering play out, and one frame is drawn, before allocations are
        // counted.
        peer.Run(1);
        var screen = Screen.Of(peer.Peer);
        screen.Draw();

        Assert.Equal(0, Allocations.Fewest(3, () =>
        {
            peer.Step();
            screen.Draw();
        }));
    }

    private WindowFrame Open(string title)
    {
        var window = Show(() => Ui.Window(title, Ui.Label("Nothing here")).Wide(300));
        peer.Do(() => window.Visible = true);
        peer.Step();
        return window;
    }

    /// <summary>
    /// Builds inside the peer and hands back the concrete widget type. It does not step, so a test
    /// that needs a frame has to run one itself.
    /// </summary>
    private T Show<T>(Func<T> build)
        where T : Widget
    {
        var widget = peer.Read(build);
        peer.Add(Ui.Surface(Band.Windows, widget).Object);
        return widget;
    }
}
