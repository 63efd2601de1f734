/*
 * Lays replacement values over the root components of another template. The constructor resolves
 * each key once, against the prototype of that template, to a component's position, a member and a
 * function that makes the value. Each build then has the basis assemble its object and sets the
 * replacements last, so that they win over the values of the basis.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Content;

/// <summary>A template with some fields replaced, as a placement in the map asks.</summary>
internal sealed class VariedTemplate : Template
{
    private readonly Template basis;
    private readonly List<(int Component, Member Member, MakeValue Make)> overrides = [];

    public VariedTemplate(
        ContentLibrary library, Template basis, IEnumerable<KeyValuePair<string, JsonNode?>> fields, string where)
        : base(basis.Name)
    {
        this.basis = basis;
        var components = basis.Prototype.Components.ToList();
        foreach (var (key, json) in fields)
        {
            var at = $"{where}.{key}";
            var names = key.Split('.');
            var index = components.FindIndex(component => component.GetType().Name == names[0]);
            // A key such as "Animator.Speed" has exactly two parts: the exact class name of a
            // component on the root, and a member. Components of child objects cannot be reached.
            if (index < 0 || names.Length != 2)
            {
                throw new ContentException(at, $"expected a component of '{basis.Name}', a dot and a field");
            }

            var member = Member.Find(components[index].GetType(), names[1], at);
            overrides.Add((index, member, library.Binder.Value(member.Type, Unquote(member.Type, json, at), at)));
        }
    }

    private protected override SceneObject Assemble(bool forScreen)
    {
        var root = basis.Build(forScreen);
        foreach (var (component, member, make) in overrides)
        {
            // A component that only shows is left out without a screen, and those after it move up.
            var place = forScreen ? component : PlaceWithoutScreen(component);
            if (place >= 0)
            {
                member.Set(root.Components[place], make(root, forScreen));
            }
        }

        return root;
    }

    /// <summary>
    /// Only the basis knows which components are screen-only, and it may itself be a varied
    /// template that asks its own basis.
    /// </summary>
    private protected override int PlaceWithoutScreen(int rootComponent) => PlaceWithoutScreenIn(basis, rootComponent);

    /// <summary>
    /// Lets an array or object be given as text: for a member that is no string, "[1, 2]" is parsed
    /// into an array. A string member keeps such text as it is, and text that begins otherwise goes
    /// on unparsed.
    /// </summary>
    private static JsonNode? Unquote(Type type, JsonNode? json, string where)
    {
        if (type == typeof(string) || json is not JsonValue || json.ToString() is not ['[' or '{', ..] text)
        {
            return json;
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException exception)
        {
            throw new ContentException(where, exception.Message);
        }
    }
}
