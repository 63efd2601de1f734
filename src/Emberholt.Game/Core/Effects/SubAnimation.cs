namespace Emberholt.Game.Core;

/// <summary>A worn layer that shows the frame of the same name as the body's.</summary>
public sealed class SubAnimation : Component
{
    public SpriteView? sourceAnimation;
    public SpriteView? renderer;

    /// <summary>The worn item's frames; none for an empty slot.</summary>
    public IReadOnlyList<Sprite>? spritesToAnimate;

    // The layer's drawing order for each way that the entity can face.
    public int layerDown;
    public int layerLeft;
    public int layerRight;
    public int layerUp;

    private Entity? entity;
    private (Sprite? BodyFrame, IReadOnlyList<Sprite>? Sprites) shownFor;

    protected override void OnCreate() => Enabled &= Peer.Application.HasScreen;

    protected override void OnStart() => entity = Object.GetInParents<Entity>();

    protected override void OnLateFrame()
    {
        if (renderer is null)
        {
            return;
        }

        if (entity is not null)
        {
            renderer.Order = entity.lookDirection switch
            {
                { X: < 0 } => layerLeft,
                { X: > 0 } => layerRight,
                { Y: > 0 } => layerUp,
                _ => layerDown,
            };
        }

        var wanted = (sourceAnimation?.Sprite, spritesToAnimate);
        if (wanted != shownFor)
        {
            shownFor = wanted;
            renderer.Sprite = FindFrame(wanted.Sprite?.Name);
        }
    }

    public Sprite? FindFrame(string? frameName)
    {
        for (var i = 0; i < spritesToAnimate?.Count; i++)
        {
            if (spritesToAnimate[i].Name == frameName)
            {
                return spritesToAnimate[i];
            }
        }

        return null;
    }
}
