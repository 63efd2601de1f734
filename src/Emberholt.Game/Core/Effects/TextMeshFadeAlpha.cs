namespace Emberholt.Game.Core;

/// <summary>Fades a world text out after a delay.</summary>
public sealed class TextMeshFadeAlpha : Component
{
    public WorldText textMesh = null!;
    public float delay;
    public float duration = 1;

    // Kept apart from the colour, whose whole bytes would lose a short frame's share.
    private float alpha;
    private float perSecond;
    private double startTime;

    protected override void OnStart()
    {
        alpha = textMesh.Color.A;
        perSecond = alpha / duration;
        startTime = Clock.Now + delay;
    }

    protected override void OnFrame()
    {
        if (Clock.Now >= startTime)
        {
            alpha -= perSecond * Clock.DeltaTime;
            textMesh.Color = textMesh.Color with { A = (byte)Math.Max(0, alpha) };
        }
    }
}
