/*
 * Checks the life of scene objects: the order of a component's steps, timers and routines,
 * messages, awaits, and the search for children and components. Most tests let a Witness write one
 * word for each step into the shared story and compare the whole sentence, which proves order and
 * count at once. The peer drives it: Do runs an action as that peer, Step runs frames and Run lets
 * time pass.
 */
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private readonly TestPeer peer = new();
    private readonly List<string> story = [];

    [Fact]
    public void Steps_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var witness = peer.Add(new Witness(story));
        peer.Step();
        witness.Object.Destroy();
        // Destroy only marks the object here; the next frame still runs in full, which gives the
        // second "frame late" before "disable destroy".
        Assert.NotNull(witness.OrNone());
        // The second step must add nothing, since the witness is gone by then.
        peer.Step(2);

        Assert.Null(witness.OrNone());
        Assert.Equal("create enable start frame late frame late disable destroy", string.Join(" ", story));
    }

    [Fact]
    public void An_inactive_parent_stops_its_children_and_they_start_only_once()
    {
        var parent = new SceneObject("parent") { Active = false };
        parent.AddChild(new SceneObject("child", new Witness(story)));
        peer.Add(parent);
        peer.Step();
        peer.Do(() => parent.Active = true);
        peer.Step();
        peer.Do(() => parent.Active = false);
        // Off and on between two frames is still told as "disable enable", but "start" does not
        // come again.
        peer.Do(() => parent.Active = true);
        peer.Step();

        Assert.Equal("create enable start frame late disable enable frame late", string.Join(" ", story));
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_object_and_the_frame_goes_on()
    {
        peer.ExpectError("Witness of 'Bomb' failed: boom");
        // The bomb writes to a list of its own, so a "frame" in story can only come from the other
        // witness, which is added after it.
        peer.Add(new SceneObject("Bomb", new Witness([]) { Fails = true }));
        peer.Add(new Witness(story));
        peer.Step();

        Assert.True(peer.HasLogged("boom"));
        Assert.Contains("frame", story);
    }

    [Fact]
    public void Timers_and_routines_keep_time_and_end_with_their_object()
    {
        var owner = peer.Add(new Witness([]));
        var counter = peer.Add(new Counter());
        // First after 1 second and then each second, so 2.7 seconds hold two ticks. The third
        // would be due at 3, after the owner is destroyed.
        owner.Every(1, 1, () => story.Add("tick"));
        // The callback is handed the component itself, so the static lambda needs no captured
        // variable.
        counter.Every(1, 1, static step => ((Counter)step).Count++);
        owner.After(1.5f, () => story.Add("cancelled")).Cancel();
        owner.Run(Errand());
        peer.Run(2.7f);
        owner.Object.Destroy();
        counter.Object.Destroy();
        peer.Run(3);

        Assert.Equal("leave tick tick arrive", string.Join(" ", story));
        Assert.Equal(2, counter.Count);

        IEnumerable<Wait> Errand()
        {
            story.Add("leave");
            yield return Wait.Seconds(2.5f);
            story.Add("arrive");
            // This wait would end at 3.5 seconds. The owner goes at 2.7 and takes the routine with
            // it, so "return" is never written.
            yield return Wait.Seconds(1);
            story.Add("return");
        }
    }

    [Fact]
    public void Messages_reach_private_receivers_and_unknown_ones_are_ignored()
    {
        var witness = peer.Add(new Witness(story));
        peer.Do(() => witness.Object.Send("Hear", "hello"));
        peer.Do(() => witness.Object.Send("Nothing", 1));

        Assert.Equal("hello", story[^1]);
    }

    [Fact]
    public void An_await_resumes_on_its_own_peer_with_its_own_statics()
    {
        var name = new PeerLocal<string?>();
        var reply = new TaskCompletionSource<string>();
        var other = new TestPeer();
        peer.Do(() => _ = Ask());
        reply.SetResult("Ana");
        // The reply is there, but another peer's frame must not run the continuation: name.Value
        // is set for whichever peer is running at that moment.
        other.Step();
        Assert.Null(name.Of(peer.Peer));
        peer.Step(2);

        Assert.Equal("Ana", name.Of(peer.Peer));
        Assert.Null(name.Of(other.Peer));

        async Task Ask()
        {
            var answer = await reply.Task;
            name.Value = answer;
        }
    }

    [Fact]
    public void A_path_finds_the_descendant_of_those_names_in_turn_and_looks_for_nothing()
    {
        var root = new SceneObject("root");
        var body = root.AddChild(new SceneObject("Body"));
        var hair = body.AddChild(new SceneObject("Hair"));
        // Bodyguard begins with "Body" and has a Hair too, so a search that compares only the
        // start of a name would be caught out by "Bod".
        root.AddChild(new SceneObject("Bodyguard")).AddChild(new SceneObject("Hair"));
        (string Path, SceneObject? Found)[] cases =
        [
            (".", root), ("Body", body), ("Body/Hair", hair), ("Bod", null), ("Body/Hair/", null),
            ("Hair", null), ("Nobody/Hair", null), ("", null),
        ];

        Assert.Equal(cases.Select(c => c.Found), cases.Select(c => root.Find(c.Path)));

        // Each drop or missile that a server spawns fills the fields that name parts of its template this way.
        Assert.Equal(0, Allocations.Fewest(3, () => root.Find("Body/Hair")));
    }

    [Fact]
    public void An_object_given_its_first_child_keeps_it_to_itself()
    {
        SceneObject[] all = [new("left"), new("right"), new("child")];
        var (left, right, child) = (all[0], all[1], all[2]);
        left.AddChild(child);
        // The two zeros matter as much as the one: they would also be 1 if childless objects
        // shared a list and the first child were put into it.
        Assert.Equal([1, 0, 0], all.Select(o => o.Children.Count));

        // Setting a new parent has to take the child out of left as well, or the first count below
        // would stay at 1.
        child.SetParent(right);
        right.AddChild(new SceneObject("second"));
        Assert.Equal([0, 2, 0], all.Select(o => o.Children.Count));
        Assert.Same(child, right.Children[0]);
    }

    [Fact]
    public void A_kind_asked_for_again_finds_the_first_of_its_kind_whatever_was_asked_in_between()
    {
        // A Stamp is also a Mark, so part 3 fits both kinds, but a search for Mark must give part
        // 1, which stands before it. The second Witness must never be the answer.
        Component[] parts = [new Witness(story), new Mark(), new Witness(story), new Stamp()];
        var item = peer.Add(new SceneObject("item", parts));

        // Each answer is remembered, two kinds at a time; an older one must not come back for a kind that it also fits.
        (Func<Component?> Ask, Component Expected)[] questions =
        [
            (item.Get<Witness>, parts[0]), (item.Get<Stamp>, parts[3]), (item.Get<Mark>, parts[1]),
            (item.Get<Witness>, parts[0]), (item.Get<Mark>, parts[1]), (item.Get<Stamp>, parts[3]),
            (item.Get<Component>, parts[0]), (item.Get<Stamp>, parts[3]), (item.Get<Mark>, parts[1]),
        ];
        // The order of the questions is part of the test, as each answer may depend on what was
        // asked before it.
        Assert.All(questions, question => Assert.Same(question.Expected, question.Ask()));
    }

    private class Mark : Component;

    private sealed class Stamp : Mark;

    private sealed class Counter : Component
    {
        public int Count;
    }

    /// <summary>
    /// Writes a word for each step it is told of. The tests compare whole sentences, so a word
    /// changed or added here alters what several of them expect.
    /// </summary>
    private sealed class Witness(List<string> story) : Component
    {
        public bool Fails { get; init; }

        protected override void OnCreate() => story.Add("create");

        protected override void OnEnabled() => story.Add("enable");

        protected override void OnStart() => story.Add("start");

        /// <summary>
        /// The throw comes before Add is called, so a failing witness leaves no word for its frame.
        /// </summary>
        protected override void OnFrame() => story.Add(Fails ? throw new InvalidOperationException("boom") : "frame");

        protected override void OnLateFrame() => story.Add("late");

        protected override void OnDisabled() => story.Add("disable");

        protected override void OnDestroy() => story.Add("destroy");

        /// <summary>
        /// Reached only through Send, by its name as text, so renaming it breaks the message
        /// without a compile error.
        /// </summary>
        private void Hear(string word) => story.Add(word);
    }
}
