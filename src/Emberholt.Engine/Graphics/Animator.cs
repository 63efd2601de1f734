using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>
/// Plays the clips of a sheet on a <see cref="SpriteView"/>, chosen by its rules from named parameters. A parameter that
/// the rules do not name is ignored. Without rules it loops <see cref="Clip"/>.
/// </summary>
public sealed class Animator : Component
{
    private static readonly string[] Directions = ["_down", "_up", "_left", "_right"];

    // A clip's ways, for each sheet. They are the same for every animator of the sheet, and the server creates one with
    // every missile and drop that it spawns. A sheet never changes once loaded; the table goes with it.
    private static readonly ConditionalWeakTable<SpriteSheet, ConcurrentDictionary<string, SpriteClip?[]>> Ways = new();

    // The one rule of an animator without rules, for each clip. A rule cannot change once made.
    private static readonly ConcurrentDictionary<string, AnimationRule[]> Loops = new();

    private AnimationRule[] rules = [];
    private SpriteClip?[] clips = [];
    private uint raised;
    private uint triggered;
    private Vector2 facing;
    private int playing = -1;
    private float time;
    private bool ended;

    public SpriteSheet? Sheet
    {
        get;
        set
        {
            field = value;
            clips = [];
        }
    }

    public AnimationRules? Rules { get; init; }
    public string Clip { get; init; } = "play";

    /// <summary>Without one, that of its own object.</summary>
    public SpriteView? View { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The names that the rules react to.</summary>
    public IEnumerable<string> Parameters =>
        Rules is null ? [] : Rules.Rules.Select(rule => rule.When).OfType<string>().Concat(Rules.Facing).Distinct();

    public bool GetBool(string parameter) => (raised & RulesOf(parameter)) != 0;

    public void SetBool(string parameter, bool value) =>
        raised = value ? raised | RulesOf(parameter) : raised & ~RulesOf(parameter);

    public void SetFloat(string parameter, float value)
    {
        if (Rules?.Facing is [var x, var y])
        {
            facing = new Vector2(parameter == x ? value : facing.X, parameter == y ? value : facing.Y);
        }
    }

    /// <summary>Plays the trigger's clip once, from its beginning.</summary>
    public void Fire(string trigger)
    {
        triggered |= RulesOf(trigger);
        playing = -1;
    }

    protected internal override void OnCreate()
    {
        View ??= Get<SpriteView>();
        rules = Rules?.Rules ?? Loops.GetOrAdd(Clip, static clip => [new AnimationRule { Clip = clip }]);
        if (View is { Sprite: null })
        {
            View.Sprite = Choose().Clip?.Frames[0];
        }
    }

    protected internal override void OnEnabled() => playing = -1;

    protected internal override void OnFrame()
    {
        if (View is null || Choose() is not (var index, { } clip))
        {
            return;
        }

        var rule = rules[index];
        time += Clock.DeltaTime * Speed;
        if (index != playing)
        {
            (playing, time, ended) = (index, 0, false);
            Tell(rule.OnStart);
        }

        var frame = (int)(time * clip.Rate);
        View.Sprite = clip.Frames[rule.Loop ? frame % clip.Frames.Count : Math.Min(frame, clip.Frames.Count - 1)];
        if (!ended && frame >= clip.Frames.Count)
        {
            ended = true;
            triggered &= ~(1u << index);
            Tell(rule.OnEnd);
        }
    }

    /// <summary>One bit for each rule that the parameter switches.</summary>
    private uint RulesOf(string parameter)
    {
        var all = Rules?.Rules ?? [];
        var bits = 0u;
        for (var i = 0; i < all.Length; i++)
        {
            bits |= all[i].When == parameter ? 1u << i : 0;
        }

        return bits;
    }

    private (int Rule, SpriteClip? Clip) Choose()
    {
        if (clips.Length == 0 && Sheet is not null)
        {
            clips = FindClips(Sheet);
        }

        var direction = Math.Abs(facing.X) > Math.Abs(facing.Y) ? (facing.X < 0 ? 2 : 3) : (facing.Y > 0 ? 1 : 0);
        for (var i = 0; i * Directions.Length < clips.Length; i++)
        {
            var holds = rules[i].When is null || ((raised | triggered) & 1u << i) != 0;
            if (holds && clips[i * Directions.Length + direction] is { } clip)
            {
                return (i, clip);
            }
        }

        return (-1, null);
    }

    /// <summary>Each rule's clip in the four ways, where the sheet has them, or else as it is; shared, so never written.</summary>
    private SpriteClip?[] FindClips(SpriteSheet sheet)
    {
        var ways = Ways.GetValue(sheet, static _ => new ConcurrentDictionary<string, SpriteClip?[]>());
        if (rules.Length == 1)
        {
            return WaysOf(rules[0].Clip);
        }

        var found = new SpriteClip?[rules.Length * Directions.Length];
        for (var i = 0; i < rules.Length; i++)
        {
            WaysOf(rules[i].Clip).CopyTo(found, i * Directions.Length);
        }

        return found;

        SpriteClip?[] WaysOf(string clip) => ways.GetOrAdd(clip, static (clip, sheet) =>
            [.. Directions.Select(way => sheet.FindClip(clip + way) ?? sheet.FindClip(clip))], sheet);
    }

    private void Tell(string? message)
    {
        if (message is not null)
        {
            Object.Send(message);
        }
    }
}
