namespace Emberholt.Game.Items;

/// <summary>Loops a clip on its image.</summary>
public sealed class UIFlipbook : Component
{
    public required SpriteClip clip;

    protected override void OnFrame() =>
        Object.Require<Image>().Sprite = clip.Frames[(int)(Clock.Now * clip.Rate % clip.Frames.Count)];
}
