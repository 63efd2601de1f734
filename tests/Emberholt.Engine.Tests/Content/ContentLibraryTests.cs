/*
 * Checks how a content library turns JSON into templates and objects, and what it reports for
 * broken JSON. Load builds the library from two in-memory files and this assembly, where the
 * nested Toy, Bark and Hound are the types that the JSON names. Objects are built inside a
 * TestPeer's Read, because the peer decides what is built: a headless one leaves out whatever is
 * marked screenOnly. The error cases fail in Load already and need no peer.
 */
using System.Text.Json.Nodes;
using Emberholt.Engine.Content;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Tests.Content;

public sealed class ContentLibraryTests
{
    /// <summary>
    /// Whistle calls Pup, and the first test's Pup has Whistle among its toys, so loading must cope
    /// with references that run in a ring.
    /// </summary>
    private const string Whistle = """{ "Whistle": { "kind": "Toy", "calls": "Pup" } }""";

    [Fact]
    public void Templates_inherit_and_refer_to_assets_and_to_their_own_children()
    {
        var library = Load(Whistle, """
            {
              "Dog": { "abstract": true, "components": { "Hound": { "legs": 4, "bark": "loud", "tail": "Tail" } },
                       "children": { "Tail": { "position": [0, 1] } } },
              "Pup": { "base": "Dog", "components": { "Hound": { "bark": "soft", "toys": ["Whistle"] } } },
            }
            """);
        var pup = library.Template("Pup");
        var hound = new TestPeer(library).Read(() => pup.Instantiate(new Vector2(5, 5))).Require<Hound>();

        Assert.Equal((4, "soft"), (hound.legs, hound.Bark));
        // Tail sits at (0, 1) in its parent, so a Pup built at (5, 5) has it at (5, 6).
        Assert.Equal(new Vector2(5, 6), hound.tail!.Position);
        Assert.Same(pup, hound.toys[0].calls);
        // An instance needs its own array: if it shared the template's, a change to one dog's toys
        // would reach the others.
        Assert.NotSame(hound.toys, pup.Read<Hound>()!.toys);
        Assert.Null(library.FindTemplate("Dog"));
    }

    [Fact]
    public void A_peer_without_a_screen_builds_no_part_that_only_shows()
    {
        var library = Load("{}", """
            {
              "Dog": { "components": { "Bark": { "screenOnly": true, "loudness": 2 }, "Hound": { "tail": "Coat/Tail" } },
                       "children": { "Coat": { "screenOnly": true, "children": { "Tail": {} } },
                                     "Collar": { "components": { "Hound": { "legs": 3 } } } } }
            }
            """);
        var dog = library.Template("Dog");
        KeyValuePair<string, JsonNode?>[] overrides = [new("Hound.legs", 5), new("Bark.loudness", 9)];
        var placed = library.Vary(dog, overrides, "map");
        var server = new TestPeer(new Peer("server", library) { Application = new AppHost { Platform = PlatformKind.Headless } });

        // Shared by every peer, so whole even when a peer without a screen asks first.
        Assert.Equal(["Coat", "Collar"], server.Read(() => dog.Prototype.Children.Select(part => part.Name).ToList()));
        Assert.Equal(2, server.Read(() => dog.Prototype.Components.Count));

        var lean = server.Read(() => dog.Instantiate());
        Assert.Equal(["Collar"], lean.Children.Select(part => part.Name));
        // With Coat left out, Collar moves up to index 0; on the client below it stays at 1.
        Assert.Equal(3, lean.Children[0].Require<Hound>().legs);
        // The path Coat/Tail leads into a part that was not built, which gives null here and no
        // error.
        Assert.Null(lean.Require<Hound>().tail);
        Assert.IsType<Hound>(Assert.Single(lean.Components));
        // The override of Bark.loudness finds no component on this peer and must not fail, while
        // that of Hound.legs still applies.
        Assert.Equal(5, server.Read(() => placed.Instantiate()).Require<Hound>().legs);

        var client = new TestPeer(library);
        var whole = client.Read(() => dog.Instantiate());
        Assert.Equal(["Coat", "Collar"], whole.Children.Select(part => part.Name));
        Assert.Equal(3, whole.Children[1].Require<Hound>().legs);
        Assert.Same(whole.Find("Coat/Tail"), whole.Require<Hound>().tail);
        Assert.Equal(2, whole.Require<Bark>().loudness);
        var wholePlaced = client.Read(() => placed.Instantiate());
        Assert.Equal((9, 5), (wholePlaced.Require<Bark>().loudness, wholePlaced.Require<Hound>().legs));
    }

    /// <summary>
    /// A value that does not fit is reported at its field, down to the index in toys[0]. The last
    /// case is a valid integer that Hound.FindFault refuses, so the place ends at the component.
    /// </summary>
    [Theory]
    [InlineData("""{ "Hound": { "wings": 2 } }""", "Pup.Hound.wings")]
    [InlineData("""{ "Hound": { "legs": "four" } }""", "Pup.Hound.legs")]
    [InlineData("""{ "Hound": { "legs": 4.5 } }""", "Pup.Hound.legs")]
    [InlineData("""{ "Hound": { "toys": ["Ball"] } }""", "Pup.Hound.toys[0]")]
    [InlineData("""{ "Hound": { "tail": "Stump" } }""", "Pup.Hound.tail")]
    [InlineData("""{ "SpriteView": { "sprite": "dogs:pup" } }""", "Pup.SpriteView.sprite")]
    [InlineData("""{ "Cat": {} }""", "Pup.Cat")]
    [InlineData("""{ "Hound": { "legs": -1 } }""", "Pup.Hound")]
    public void Broken_content_names_the_file_and_the_field(string components, string field)
    {
        var error = Assert.Throws<ContentException>(() => Load(Whistle, $$"""{ "Pup": { "components": {{components}} } }"""));
        Assert.Equal("templates/dogs.json: " + field, error.Where);
    }

    /// <summary>
    /// Aa and BB collide in a hash that multiplies by 31: 65 * 31 + 97 and 66 * 31 + 66 are both
    /// 2112. Another hash may need another pair.
    /// </summary>
    [Theory]
    [InlineData("""{ "Aa": {}, "BB": {} }""", "same hash")]
    [InlineData("""{ "Egg": { "base": "Hen" }, "Hen": { "base": "Egg" } }""", "circular")]
    [InlineData("""{ "Pup": """, "templates/dogs.json")]
    [InlineData("""{ "Pup": { "screenOnly": true } }""", "root is always built")]
    public void Collisions_circles_and_bad_syntax_are_errors(string templates, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load("{}", templates)).Message);

    /// <summary>
    /// The expected errors contain the path templates/dogs.json, so renaming it here breaks them.
    /// </summary>
    private static ContentLibrary Load(string data, string templates) => new(
        ContentSource.Empty.WithFile("data/toys.json", data).WithFile("templates/dogs.json", templates),
        typeof(Hound).Assembly);

    public sealed class Toy : DataAsset
    {
        public Template? calls;
    }

    public sealed class Bark : Component
    {
        public int loudness;
    }

    public sealed class Hound : Component
    {
        public int legs;
        public SceneObject? tail;
        public Toy[] toys = [];

        public string Bark { get; init; } = "";

        protected override string? FindFault() => legs < 0 ? "legs: expected 0 or more" : null;
    }
}
