namespace Emberholt.Game.Connection;

/// <summary>The title picture and the logo, which the patch screen and the login share.</summary>
internal static class TitleScreen
{
    /// <summary>Fills the screen, with the children over the picture.</summary>
    public static Widget Build(params ReadOnlySpan<SceneObject> children)
    {
        var title = ContentLibrary.Current.Load<SpriteSheet>("ui/title");
        var backdrop = Ui.Image(title["backdrop"]).Floating(Anchor.Fill);
        backdrop.Fit = ImageFit.Cover;
        var logo = Ui.Image(title["logo"]).Sized(720, 176).At(Anchor.Top, 0, 32);
        return Ui.Stack([backdrop, logo, .. children]).At(Anchor.Fill);
    }
}
