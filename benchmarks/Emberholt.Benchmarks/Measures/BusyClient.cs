/*
 * Times a client amid a crowd of fighting bots and monsters. Measure builds the realm, joins the
 * client at the centre of the field, adds the crowd and runs a warm-up whose samples are dropped.
 * The timed frames follow, then a census that throws if the battle was not in view. Last,
 * CompareDrawing shows one more frame in a real window, in turns with BareLoop, and reports the
 * ratio.
 */
using Emberholt.Desktop;

namespace Emberholt.Benchmarks.Measures;

/// <summary>A client's frame in the thick of a battle that fills its screen, and the drawing of that frame.</summary>
internal static class BusyClient
{
    private const int Players = 100;
    private const int Monsters = 200;
    private const int WarmUpFrames = 1000;
    private const int Frames = 2000;

    // In the meadow, and far enough inside the screen that whoever wanders off it is still seen.
    private static readonly Area Field = Area.Around(new Vector2(68, 68), new Vector2(15, 6.5f));

    public static IEnumerable<Figure> Measure()
    {
        using var realm = TestRealm.Shipped();
        var client = Adventurer.Join(realm, Field.Center);
        var crowd = new Crowd(realm, Field, Players, Monsters);
        client.Do(() => client.Window<UIChat>().IsOpen = true);
        InputState.Of(client.Peer).Feed.Press(Key.Space);

        Run(WarmUpFrames);
        var times = Run(Frames);
        // Taken from the client's own world and only within its view, so it counts what the client
        // had to handle, not what the server holds.
        var census = Census.Take(client.Peer, View(client)).Require(Players, Monsters);
        return
        [
            new("client_frame_ms", times.Mean, 2, $"in view: {census}"),
            new("client_frame_p99_ms", times.Percentile(99), 5, $"of {Frames} frames; median {times.Median:0.00} ms"),
            CompareDrawing(client.StepAndDraw(), client.Peer.Application.ScreenSize),
        ];

        Samples Run(int frames)
        {
            var samples = new Samples();
            for (var frame = 0; frame < frames; frame++)
            {
                // The crowd and the server run outside the timer; only the client's step and its
                // draw list are measured.
                crowd.Play();
                realm.Server.Step();
                samples.Time(() => client.StepAndDraw());
            }

            return samples;
        }
    }

    private static Area View(TestClient client) => client.Read(() =>
    {
        var size = AppHost.Current.ScreenSize;
        // Screen y grows downwards, so these are the bottom left and top right corners.
        return Area.Between(Camera.Main!.ScreenToWorld(size with { X = 0 }), Camera.Main.ScreenToWorld(size with { Y = 0 }));
    });

    private static Figure CompareDrawing(DrawList frame, Vector2 size)
    {
        const int Rounds = 15;
        const int FramesPerRound = 5;

        // Waiting for the display would make both sides take whole refresh intervals and hide the
        // difference.
        using var window = GameWindow.Open("Emberholt", (int)size.X, (int)size.Y, waitForDisplay: false)
            ?? throw new IOException("There is no display to draw on.");
        // Declared after the window, so it is disposed first, while the window that holds its
        // texture is still open.
        using var floor = new BareLoop(frame);
        window.Capture(frame).SavePng(Path.Combine("artifacts", "screens", "bench-busy.png"));

        // Several frames at a time, because a driver may finish one while the next is handed over.
        var (game, bare) = (new Samples(), new Samples());
        for (var round = 0; round < Rounds; round++)
        {
            // Game and floor take turns, so a slow spell of the machine falls on both.
            game.Time(() => Repeat(() => window.Show(frame)));
            bare.Time(() => Repeat(floor.Show));
        }

        var remark = $"{frame.Quads.Length} quads: {game.Median / FramesPerRound:0.00} ms "
            + $"over {bare.Median / FramesPerRound:0.00} ms";
        // Both medians cover five frames, so the count cancels out: 6 ms over 5 ms gives 1.2,
        // within the target of 1.5.
        return new Figure("draw_vs_floor", game.Median / bare.Median, 1.5, remark);

        static void Repeat(Action show)
        {
            for (var i = 0; i < FramesPerRound; i++)
            {
                show();
            }
        }
    }
}
