/*
 * Draws sprites and labels of the world and checks their order, their places and which of them
 * give way, then checks which frame an animator shows. Marks in the red of the colours tie quads
 * back to the objects that made them. Tests of sprites use the shared `Content` on the fixture's
 * own peer, while tests of text build a second peer with the shipped fonts, through `ShippedFonts`
 * or, with a panel over the corner, `Under`. A main camera has to be added before a screen is
 * drawn; the animator tests draw nothing and do without one.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Graphics;

public sealed class WorldDrawingTests
{
    /// <summary>
    /// The frames are chosen for what they lack: the imp has no walk clip and the bat no dead one.
    /// Both borrow the font's picture, as no test looks at the pixels.
    /// </summary>
    private static readonly ContentLibrary Content = new(ContentSource.Empty
        .WithFile("sprites/imp.png", ContentSource.Shipped().Read("fonts/text.png"))
        .WithFile("sprites/imp.json", """
            { "rates": { "dead": 10 }, "frames": {
                "idle_down_0": { "rect": [0, 0, 8, 8] }, "idle_left_0": { "rect": [0, 0, 8, 8] },
                "dead_0": { "rect": [0, 0, 8, 8] }, "dead_1": { "rect": [0, 0, 8, 8] } } }
            """)
        .WithFile("sprites/bat.png", ContentSource.Shipped().Read("fonts/text.png"))
        .WithFile("sprites/bat.json", """{ "frames": { "idle_0": { "rect": [0, 0, 8, 8] } } }"""));

    private readonly TestPeer peer = new(Content);

    [Fact]
    public void Lower_things_draw_in_front_and_nothing_comes_between_the_layers_of_a_group()
    {
        peer.Add(new Camera { IsMain = true, Mask = LayerMask.Of(0) });
        // The group sorts as one thing at its own y of 1. The y of 2 and -2 of its children would
        // put other sprites between them if they were sorted one by one.
        var dressed = new SceneObject("dressed", new DrawGroup()) { Position = new Vector2(0, 1) };
        dressed.AddChild(Marked(3, y: 2, order: 1));
        dressed.AddChild(Marked(2, y: -2));
        peer.Add(Marked(4, y: 0.5f));
        peer.Add(dressed);
        peer.Add(Marked(1, y: 1.5f));
        // Neither of these two may show: the first stands far outside the view, the second is on
        // layer 1, which the camera's mask leaves out.
        peer.Add(Marked(9, y: 50));
        peer.Add(Marked(8, y: 0)).Layer = 1;

        // Quads come back to front: y 1.5, then the group at 1 with order 0 before order 1, then y
        // 0.5.
        Assert.Equal([1, 2, 3, 4], Screen.Of(peer.Peer).Draw().Quads.ToArray().Select(quad => (int)quad.Color.R));
    }

    [Fact]
    public void Names_side_by_side_stack_up_round_the_texts_that_stay_where_they_are()
    {
        using var shipped = ShippedFonts();
        shipped.Add(new Camera { IsMain = true, Mask = LayerMask.Of(0) });
        shipped.Add(Named(1, "Slime Lv. 2", new Vector2(0, 2)));
        shipped.Add(Named(2, "Guard Lv. 100", new Vector2(0.3f, 2.1f)));
        shipped.Add(Named(3, "Rat Lv. 1", new Vector2(0.6f, 2.05f)));
        shipped.Add(Named(4, "Far off", new Vector2(5, 2)));
        // This text doesn't keep clear, so it stays exactly where the first name wants to be, and
        // the names must stack round it.
        shipped.Add(Named(5, "Ho ho ho!", new Vector2(0, 2), keepsClear: false));
        shipped.Add(Named(6, "Sign", new Vector2(10, 2.05f)));
        var bob = shipped.Add(Named(7, "Bob Lv. 1", new Vector2(10, 2)));
        var guild = shipped.Add(Named(8, "[Night Owls]", new Vector2(10, 2.34f), keepsClear: false));
        // The guild line rides on Bob's name. The sign beside them pushes the name up, and the
        // line has to follow although it doesn't keep clear by itself.
        bob.Require<WorldText>().Rider = guild.Require<WorldText>();

        var quads = Screen.Of(shipped.Peer).Draw().Quads.ToArray();
        // The box at index i belongs to mark i + 1.
        var boxes = Enumerable.Range(1, 8).Select(mark => Bounds(quads.Where(quad => quad.Color.R == mark))).ToArray();
        var texts = boxes[..5];
        // A box overlaps itself, so a single hit means that it touches none of the others.
        Assert.All(texts, box => Assert.Single(texts, other => other.Overlaps(box)));
        // "Far off" has no neighbour, so it keeps the height of the fixed text, which was placed
        // at the same y of 2.
        Assert.Equal(boxes[4].Max.Y, boxes[3].Max.Y);

        // A guild line moves up with its name, and stays over it.
        Assert.True(boxes[6].Max.Y < boxes[5].Min.Y, "The name gives way to the sign.");
        // Screen y grows downwards, so a box is above another when its greatest y is below the
        // other's least.
        Assert.True(boxes[7].Max.Y < boxes[6].Min.Y, "The guild stays over the name.");
    }

    [Fact]
    public void Where_a_crowd_leaves_no_room_the_names_that_matter_less_give_way_and_none_runs_over_a_bar()
    {
        using var shipped = ShippedFonts();
        shipped.Add(new Camera { IsMain = true, Mask = LayerMask.Of(0) });
        // Twenty raiders, marks 10 to 29, want one and the same spot, next to three players, marks
        // 30 to 32, of higher importance.
        for (byte raider = 10; raider < 30; raider++)
        {
            shipped.Add(Named(raider, "Raider Lv. 4", new Vector2(0, 2), importance: -4));
        }

        for (byte player = 30; player < 33; player++)
        {
            shipped.Add(Named(player, "Ana Lv. 8", new Vector2(0.1f, 2), importance: -1));
        }

        var bar = new SpriteView
        {
            Sprite = Content.Load<Sprite>("imp:dead_0"),
            SortingLayer = SortingLayers.Overlay,
            Color = new Rgba(3, 0, 0),
        };
        // The bar is stretched to four times its width and put 0.1 above the prompt's point, so
        // the prompt has to move to stay clear of it.
        shipped.Add(new SceneObject("bar", bar) { Position = new Vector2(6, 2.1f), LocalScale = new Vector2(4, 1) });
        shipped.Add(Named(4, "Press E to pick up loot", new Vector2(6, 2)));

        var frame = Screen.Of(shipped.Peer).Draw();
        var quads = frame.Quads.ToArray();
        // Marks from 4 up are texts. The bar has mark 3 and is left out here, to be compared by
        // itself below.
        var shown = quads.Select(quad => quad.Color.R).Where(mark => mark >= 4).Distinct()
            .ToDictionary(mark => mark, mark => Bounds(quads.Where(quad => quad.Color.R == mark)));
        Assert.All([30, 31, 32, 4], mark => Assert.Contains((byte)mark, shown.Keys));
        // Some raiders must show and some must not: none would mean that the crowd is dropped
        // whole, and twenty that nobody gave way.
        Assert.InRange(shown.Keys.Count(mark => mark is >= 10 and < 30), 1, 19);
        Assert.All(shown.Values, box => Assert.Single(shown.Values, other => other.Overlaps(box)));
        Assert.False(shown[4].Overlaps(Bounds(quads.Where(quad => quad.Color.R == 3))), "The prompt keeps off the bar.");
        // The frame lists one label for each text that is shown, and the bar as its one mark, so
        // texts that gave way must be missing from the list too.
        Assert.Equal(shown.Count, frame.WorldLabels.Count);
        Assert.Single(frame.WorldMarks);
    }

    [Fact]
    public void Names_step_out_from_under_the_interface_and_into_the_view_unless_it_hides_their_owners()
    {
        var panel = new Area(0, 0, 300, 200);
        using var shipped = Under(panel, out var at);
        // Oda's point lies 6 below the panel's lower edge, so her name can step out. Ilse's is 4
        // from the left edge of the view, where a name would hang over. The guard's point is deep
        // under the panel, so his name must go.
        shipped.Add(Named(1, "Innkeeper Oda", at(150, 206)));
        shipped.Add(Named(2, "Captain Ilse", at(4, 400)));
        shipped.Add(Named(3, "Guard Lv. 100", at(150, 100)));
        shipped.Add(Named(4, "Ho ho ho!", at(150, 206), keepsClear: false));

        // A tall one who stands just below the screen, with his name over the buttons in its corner.
        var screen = shipped.Peer.Application.ScreenSize;
        var buttons = new Area(screen.X - 300, screen.Y - 240, 300, 240);
        Screen.Of(shipped.Peer).Covering += list => list.Cover(buttons);
        var tall = new SceneObject("tall") { Position = at(screen.X - 150, screen.Y + 60) };
        // The child's position is its offset from the parent, hence the subtraction. The name
        // lands 120 above the screen's lower edge, in the middle of the 240 high buttons, while
        // its owner is out of view below.
        tall.AddChild(Named(5, "Guard Lv. 100", at(screen.X - 150, screen.Y - 120) - tall.Position));
        shipped.Add(tall);

        var frame = Screen.Of(shipped.Peer).Draw();
        var quads = frame.Quads.ToArray();
        var (oda, ilse) = (Bounds(quads.Where(quad => quad.Color.R == 1)), Bounds(quads.Where(quad => quad.Color.R == 2)));
        // The panel ends at 200, so the name has to fit within the next 40 and can't escape by
        // jumping far away.
        Assert.True(oda.Min.Y >= panel.Max.Y && oda.Max.Y < 240, $"Just below the panel, not at {oda}.");
        Assert.True(ilse.Min.X >= 0, $"Inside the view, not at {ilse}.");
        Assert.DoesNotContain(quads, quad => quad.Color.R is 3 or 5);

        // A text that stays where it is goes out of sight whole where the panel covers part of it, rather than show
        // its ends by the panel's edge.
        Assert.DoesNotContain(quads, quad => quad.Color.R == 4);
        // Just Oda and Ilse are left, so hidden texts may not linger among the labels either.
        Assert.Equal(2, frame.WorldLabels.Count);
    }

    [Theory]
    [InlineData(150, 110)] // the name would stand above the view, and is kept inside it under the panel
    [InlineData(150, 175)] // the name would stand under the panel's lower half
    [InlineData(40, 130)] // by the screen's edge, where the panel leaves no room aside
    public void A_name_over_the_head_of_one_who_stands_just_below_a_panel_goes_down_past_it(float x, float y)
    {
        var panel = new Area(0, 0, 300, 100);
        using var shipped = Under(panel, out var at);
        var owner = new SceneObject("captain") { Position = at(x, y) };
        // The name is hung 100 above its owner, at y 10, 75 and 30 in the three cases, which is
        // under the 100 high panel each time.
        owner.AddChild(Named(1, "Captain Ilse", at(x, y - 100) - owner.Position));
        shipped.Add(owner);

        var name = Bounds(Screen.Of(shipped.Peer).Draw().Quads.ToArray().Where(quad => quad.Color.R == 1));
        Assert.False(name.Overlaps(panel), $"Clear of the panel, not at {name}.");
        Assert.True(name.Min.X >= 0 && name.Min.Y >= 0, $"Inside the view, not at {name}.");
        // The name must still span its owner's x and begin no more than 40 below his point, so
        // that it reads as his.
        Assert.True(name.Min.X <= x && x <= name.Max.X && name.Min.Y <= y + 40, $"By its owner at {x}, {y}, not at {name}.");
    }

    [Fact]
    public void The_animator_follows_its_parameters_and_skips_clips_that_the_sheet_lacks()
    {
        var view = new SpriteView();
        // The order of the rules matters: "dead" comes first and so wins while "moving" is still
        // set, and the last has no condition and catches the rest. The sheet has no walk clip, so
        // a moving imp falls through to idle.
        var animator = new Animator
        {
            Sheet = Content.Load<SpriteSheet>("imp"),
            Rules = new AnimationRules
            {
                Facing = ["x", "y"],
                Rules =
                [
                    new() { When = "dead", Clip = "dead", Loop = false },
                    new() { When = "moving", Clip = "walk" },
                    new() { Clip = "idle" },
                ],
            },
        };
        peer.Add(new SceneObject("imp", view, animator));
        // No parameter is set yet and no step has run: adding the object is enough to show the
        // first frame, facing down.
        Assert.Equal("idle_down_0", view.Sprite?.Name);

        animator.SetBool("moving", true);
        animator.SetFloat("x", -1);
        peer.Step();
        Assert.Equal("idle_left_0", view.Sprite?.Name);

        animator.SetBool("dead", true);
        // At 10 frames a second this is more than ten frames of a clip of two. A looping clip
        // would be back at its first, so `dead_1` shows that the last one is held.
        peer.Run(1.05f);
        Assert.Equal("dead_1", view.Sprite?.Name);
    }

    [Fact]
    public void Animators_that_share_a_sheet_or_a_clip_name_each_play_their_own_and_find_them_again_for_nothing()
    {
        (string Sheet, string Clip, string Shown)[] cases =
        [
            ("imp", "idle", "idle_down_0"),
            ("bat", "idle", "idle_0"),
            ("imp", "dead", "dead_0"),
            ("bat", "dead", ""),
            ("imp", "idle", "idle_down_0"),
        ];
        // The cases run in one scene and come back to the first pair at the end. That would show a
        // clip remembered by its name alone, as both sheets have an idle. The bat has no dead clip
        // and shows no sprite.
        var views = cases.Select(c => Animated(c.Sheet, c.Clip).View!).ToArray();
        Assert.Equal(cases.Select(c => c.Shown), views.Select(view => view.Sprite?.Name ?? ""));

        // Every missile and drop that a server spawns brings an animator of a sheet that others have used already.
        var again = Animated("imp", "dead");
        var sheet = again.Sheet;
        // Setting the sheet again makes the animator look up its clip anew. That and a step must
        // allocate nothing, so the lookup can't build names or lists on the way.
        Assert.Equal(0, Allocations.Fewest(3, () =>
        {
            again.Sheet = sheet;
            peer.Step();
        }));
        Assert.Equal("dead_0", again.View!.Sprite?.Name);

        Animator Animated(string sheetName, string clip)
        {
            var view = new SpriteView();
            var animator = new Animator { Sheet = Content.Load<SpriteSheet>(sheetName), Clip = clip, View = view };
            peer.Add(new SceneObject(sheetName, view, animator));
            return animator;
        }
    }

    /// <summary>
    /// Gives a new peer whose library holds the text font and nothing else. The caller owns it and
    /// disposes it.
    /// </summary>
    private static TestPeer ShippedFonts()
    {
        var fonts = ContentSource.Shipped();
        return new TestPeer(new ContentLibrary(ContentSource.Empty
            .WithFile("fonts/text.png", fonts.Read("fonts/text.png"))
            .WithFile("fonts/text.json", fonts.Read("fonts/text.json"))));
    }

    /// <summary>A view with a panel over its corner, and the world's point at a point of the screen.</summary>
    private static TestPeer Under(Area panel, out Func<float, float, Vector2> at)
    {
        var shipped = ShippedFonts();
        var camera = new Camera { IsMain = true, Mask = LayerMask.Of(0) };
        shipped.Add(camera);
        Screen.Of(shipped.Peer).Covering += list => list.Cover(panel);
        // Converts through this peer's own camera, so the points fit objects added to the returned
        // peer. Tests can then state places in screen units.
        at = (x, y) => shipped.Read(() => camera.ScreenToWorld(new Vector2(x, y)));
        return shipped;
    }

    private static SceneObject Named(byte mark, string text, Vector2 position, bool keepsClear = true, int importance = 0) =>
        new("name", new WorldText
        {
            Text = text,
            Color = new Rgba(mark, 0, 0),
            Outline = Rgba.Clear,
            KeepsClear = keepsClear,
            Importance = importance,
        })
        {
            Position = position,
        };

    /// <summary>
    /// Throws when no quad is given, so asking for the box of a hidden label fails the test.
    /// </summary>
    private static Area Bounds(IEnumerable<Quad> quads)
    {
        var corners = quads.SelectMany(quad => new[] { quad.A.Screen, quad.C.Screen }).ToArray();
        return Area.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// All of them share one sprite and x 0, which leaves y, order, layer and group to decide what
    /// is drawn and when.
    /// </summary>
    private static SceneObject Marked(byte mark, float y, int order = 0)
    {
        var view =
            new SpriteView { Sprite = Content.Load<Sprite>("imp:dead_0"), Color = new Rgba(mark, 0, 0), Order = order };
        return new SceneObject("marked", view) { Position = new Vector2(0, y) };
    }
}
