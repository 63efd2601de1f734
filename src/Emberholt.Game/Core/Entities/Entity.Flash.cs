/*
 * Pulses sprites by raising and clearing a mask over them, and separately tints them through their
 * colour. The two routines advance only while something runs them, as ShowDamagePopup does for a
 * hit; the other methods act at once.
 */
namespace Emberholt.Game.Core;

// Flashing and tinting the entity's sprites.
public abstract partial class Entity
{
    private const float HitFlashSeconds = 0.05f;

    private static readonly float[] HitFlashes = [0.7f, 0.5f, 0.3f];

    /// <summary>A routine that pulses the entity's sprite or, given a player, all of its body layers.</summary>
    public IEnumerable<Wait> BlinkSprite(
        int countBlink, Rgba blinkColor, IReadOnlyList<float> flashAmount, Player? player, float delayBetweenFlash)
    {
        // In an iterator this check runs at the first step, not at the call. A longer list passes,
        // its surplus unused.
        if (flashAmount.Count < countBlink)
        {
            throw new ArgumentException(
                $"You must set Flash amount list at the same size of blink count : {countBlink} / {flashAmount.Count}");
        }

        for (var i = 0; i < countBlink; i++)
        {
            MaskSprites(player, blinkColor, flashAmount[i]);
            yield return Wait.Seconds(delayBetweenFlash);
            // Amount 0 ends each pulse, so three hit flashes, 0.05 s on and 0.05 s off, take about
            // 0.3 s.
            MaskSprites(player, blinkColor, 0);
            yield return Wait.Seconds(delayBetweenFlash);
        }
    }

    public void SetSpriteColor(Rgba color)
    {
        var sprites = new List<SpriteView>();
        Object.CollectInChildren(sprites);
        foreach (var sprite in sprites)
        {
            sprite.Color = color;
        }
    }

    public IEnumerable<Wait> ResetSpriteColor()
    {
        yield return Wait.Seconds(HitLookSeconds);
        // White replaces whatever tint is present; no earlier colour is remembered.
        SetSpriteColor(Rgba.White);
    }

    private void MaskSprites(Player? player, Rgba color, float amount)
    {
        if (player is null)
        {
            Mask(spritEntityRO);
            return;
        }

        foreach (var info in player.equipmentInfo)
        {
            // A layer without a location or renderer is skipped, as Mask accepts null.
            Mask(info.location?.renderer);
        }

        void Mask(SpriteView? sprite)
        {
            sprite?.MaskColor = color;
            sprite?.MaskAmount = amount;
        }
    }
}
