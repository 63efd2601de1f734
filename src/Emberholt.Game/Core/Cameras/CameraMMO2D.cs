namespace Emberholt.Game.Core;

/// <summary>Makes the camera follow its target smoothly, on the pixel grid, and shakes it.</summary>
public sealed class CameraMMO2D : Component
{
    private const int Jolts = 3;
    private const float JoltSeconds = 0.05f;
    private const float LeastJolt = 0.01f;
    private const float GreatestJolt = 0.04f;

    public PixelDensityCamera pixelDensity = null!;
    public bool snapToGrid = true;
    public SceneObject? target;

    /// <summary>Added to the target's position. A shake overwrites it.</summary>
    public Vector2 offset;

    /// <summary>The share of the way to the target that is covered in a second.</summary>
    public float damp = 5;

    /// <summary>Shakes the camera; <paramref name="coeff"/> runs from 0 for not at all to 1 for hardest.</summary>
    public void StartCheck(float coeff) => Run(Check(coeff));

    public IEnumerable<Wait> Check(float coeff)
    {
        for (var i = 0; i < Jolts; i++)
        {
            offset = new Vector2(Dice.Between(LeastJolt, GreatestJolt), Dice.Between(LeastJolt, GreatestJolt)) * coeff;
            yield return Wait.Seconds(JoltSeconds);
        }

        offset = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (target.OrNone() is not { } followed)
        {
            return;
        }

        var position = Vector2.Lerp(Position, followed.Position + offset, Math.Clamp(Clock.DeltaTime * damp, 0, 1));
        if (snapToGrid)
        {
            var pixelsPerUnit = pixelDensity.pixelsToUnits * pixelDensity.zoom;
            position = Vector2.Round(position * pixelsPerUnit, MidpointRounding.ToEven) / pixelsPerUnit;
        }

        Position = position;
    }
}
