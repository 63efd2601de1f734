/*
 * Turns a template's JSON into a tree of nodes once, then builds scene objects from that tree as
 * often as asked. Compile must come first, since there is no root until then. A build walks the
 * tree twice: Create makes the objects with their components, and Fill sets the components'
 * fields. Without a screen both walks leave out the parts marked as screen-only, and they must
 * agree on which, because Fill finds its targets by position.
 */
using System.Text.Json.Nodes;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Content;

/// <summary>A template read from <c>templates/</c>.</summary>
internal sealed class JsonTemplate(string name) : Template(name)
{
    private Node root = null!;

    public void Compile(ContentLibrary library, JsonObject json, string where) =>
        root = new Node(library, Name, json, where);

    /// <summary>Builds the prototype, and throws for the first component that finds fault with its fields.</summary>
    public void Check() => root.Check(Prototype);

    private protected override int PlaceWithoutScreen(int rootComponent) => root.PlaceWithoutScreen(rootComponent);

    private protected override SceneObject Assemble(bool forScreen)
    {
        // The whole tree first, so that a field can refer to any part of it.
        var built = root.Create(forScreen);
        // The first argument moves down the tree with the walk; the second stays the top object
        // and is handed to every setter.
        root.Fill(built, built, forScreen);
        return built;
    }

    /// <summary>
    /// One object of the template. Its lists are filled in the constructor and only read
    /// afterwards, so all builds share them.
    /// </summary>
    private sealed class Node
    {
        /// <summary>
        /// In the order of the JSON. Check, PlaceWithoutScreen and the overrides of a varied
        /// template all count by this order.
        /// </summary>
        private readonly List<(Type Kind, SetFields Set, string Where, bool ScreenOnly)> components = [];
        private readonly List<Node> children = [];
        private readonly string name;
        private readonly string tag = "";
        private readonly int layer;
        private readonly bool active = true;

        // A part that only shows, such as a missile's look or a drop's icon: a peer without a screen does not build it.
        private readonly bool screenOnly;
        private readonly Vector2 position;
        private readonly Vector2 scale = Vector2.One;
        private readonly float rotation;

        /// <param name="parentLayer">The layer of the node's parent; none for the template's root.</param>
        public Node(ContentLibrary library, string name, JsonObject json, string where, int? parentLayer = null)
        {
            this.name = name;
            // Read ahead of the other keys, because children are compiled inside the loop and
            // inherit the layer, even where "children" stands before "layer" in the JSON. A child
            // without a layer takes its parent's, and a root without one takes 0.
            layer = json["layer"] is { } layerName ? library.Binder.Layer(layerName, where + ".layer") : parentLayer ?? 0;
            foreach (var (key, value) in json)
            {
                var at = $"{where}.{key}";
                switch (key)
                {
                    case "layer":
                        break;
                    case "tag":
                        tag = Read<string>();
                        break;
                    case "active":
                        active = Read<bool>();
                        break;
                    // Only a child is given a parent layer, so at the root this case does not
                    // match and the next one throws.
                    case "screenOnly" when parentLayer.HasValue:
                        screenOnly = Read<bool>();
                        break;
                    case "screenOnly":
                        throw new ContentException(at, "a template's root is always built");
                    case "position":
                        position = Read<Vector2>();
                        break;
                    case "scale":
                        scale = Read<Vector2>();
                        break;
                    case "rotation":
                        rotation = Read<float>();
                        break;
                    case "components":
                        // The keys are class names, so an object can have no more than one
                        // component of each class.
                        components.AddRange(value.ExpectObject(at).Select(c => Compile(c.Key, c.Value, $"{where}.{c.Key}")));
                        break;
                    case "children":
                        children.AddRange(value.ExpectObject(at).Select(c => Child(c.Key, c.Value, $"{where}/{c.Key}")));
                        break;
                    default:
                        throw new ContentException(at, "a template has no such field");
                }

                // The binder gives back a function that makes the value from a root object and the
                // screen flag. It is called at once and without a root, as the types read here
                // refer to no object.
                T Read<T>() => (T)library.Binder.Value(typeof(T), value, at)(null, true)!;
            }

            (Type, SetFields, string, bool) Compile(string kindName, JsonNode? fields, string at)
            {
                var kind = library.Kinds.Find<Component>(kindName, at);
                var given = fields.ExpectObject(at);

                // A component that only shows, such as the sorting of a drop's sprites, may be marked like a part.
                var screenOnly = false;
                // The mark belongs to the template and not to the component, so it is taken out
                // before the binder sees the fields. That happens in a copy, which leaves the
                // template's JSON as it was.
                if (given.TryGetPropertyValue("screenOnly", out var flag))
                {
                    screenOnly = (bool)library.Binder.Value(typeof(bool), flag, $"{at}.screenOnly")(null, true)!;
                    given = new JsonObject(given.Where(field => field.Key != "screenOnly")
                        .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone())));
                }

                return (kind, library.Binder.Fields(kind, given, at), at, screenOnly);
            }

            // The layer passed on is never null, which is also how the child knows that it is not
            // the root. A slash in the path sets a child apart from a field or component, which
            // follow a dot.
            Node Child(string childName, JsonNode? child, string at) =>
                new(library, childName, child.ExpectObject(at), at, layer);
        }

        public SceneObject Create(bool forScreen)
        {
            var built = new SceneObject(name)
            {
                Tag = tag,
                Layer = layer,
                Active = active,
                LocalPosition = position,
                LocalScale = scale,
                Rotation = rotation,
            };
            // Sized to what will really be made, so that no slot stays null: with three
            // components, one of them screen-only, it has three places for a screen and two
            // without.
            var parts = new Component[forScreen ? components.Count : ComponentsBuiltWithoutScreen()];
            for (int i = 0, next = 0; i < components.Count; i++)
            {
                if (forScreen || !components[i].ScreenOnly)
                {
                    // The constructor may be private but must take no arguments. The fields from
                    // the template are not set yet at this point.
                    parts[next++] = (Component)Activator.CreateInstance(components[i].Kind, nonPublic: true)!;
                }
            }

            built.Adopt(parts);
            built.ReserveChildren(forScreen ? children.Count : ChildrenBuiltWithoutScreen());

            foreach (var child in children)
            {
                if (forScreen || !child.screenOnly)
                {
                    built.AddChild(child.Create(forScreen));
                }
            }

            return built;
        }

        /// <summary>
        /// Turns a position among all components into one in an object built without a screen, or
        /// -1 if the component is left out there. Where the second of three is screen-only,
        /// positions 0, 1 and 2 become 0, -1 and 1.
        /// </summary>
        public int PlaceWithoutScreen(int component)
        {
            if (components[component].ScreenOnly)
            {
                return -1;
            }

            var place = 0;
            for (var i = 0; i < component; i++)
            {
                place += components[i].ScreenOnly ? 0 : 1;
            }

            return place;
        }

        private int ComponentsBuiltWithoutScreen()
        {
            var count = 0;
            foreach (var component in components)
            {
                count += component.ScreenOnly ? 0 : 1;
            }

            return count;
        }

        private int ChildrenBuiltWithoutScreen()
        {
            var count = 0;
            foreach (var child in children)
            {
                count += child.screenOnly ? 0 : 1;
            }

            return count;
        }

        /// <summary>
        /// Uses positions in the full lists directly, so the object must have been built for a
        /// screen; otherwise those after a left-out part would be off by one or past the end. An
        /// object's own components are asked before its children's.
        /// </summary>
        public void Check(SceneObject built)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (built.Components[i].FindFault() is { } fault)
                {
                    throw new ContentException(components[i].Where, fault);
                }
            }

            for (var i = 0; i < children.Count; i++)
            {
                children[i].Check(built.Children[i]);
            }
        }

        /// <summary>
        /// Counts only the parts that were built, by the same condition as in Create. If the two
        /// differed, a setter would get a component of another class.
        /// </summary>
        public void Fill(SceneObject built, SceneObject root, bool forScreen)
        {
            var made = 0;
            foreach (var component in components)
            {
                if (forScreen || !component.ScreenOnly)
                {
                    component.Set(built.Components[made++], root, forScreen);
                }
            }

            var next = 0;
            foreach (var child in children)
            {
                if (forScreen || !child.screenOnly)
                {
                    child.Fill(built.Children[next++], root, forScreen);
                }
            }
        }
    }
}
