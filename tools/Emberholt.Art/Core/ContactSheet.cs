namespace Emberholt.Art.Core;

/// <summary>Enlarged pictures on a plain ground, written to artifacts/art/ to be judged by eye.</summary>
public static class ContactSheet
{
    private const int ScreenWidth = 1600;

    public static void Save(string name, IEnumerable<Picture> pictures, char ground = 'G', int scale = 4)
    {
        var packed = Atlas.Pack([.. pictures], ScreenWidth / scale, gap: 2).Picture;
        new Picture(packed.Width, packed.Height)
            .Fill(ground)
            .Blit(packed)
            .Scale(scale)
            .SavePng(Folders.Preview($"{name}.png"));
    }
}
