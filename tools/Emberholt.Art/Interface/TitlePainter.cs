namespace Emberholt.Art.Interface;

/// <summary>Paints the login screen's picture and the game's logo.</summary>
public sealed class TitlePainter : IPainter
{
    public string Name => "ui/title";

    public void Paint()
    {
        var backdrop = Backdrop.Paint();
        var logo = Logo.Paint();
        new Sheet(Name).Add("backdrop", backdrop).Add("logo", logo).Save();
        ContactSheet.Save("ui/login", [backdrop.Copy().Blit(logo, (backdrop.Width - logo.Width) / 2, 8)]);
    }
}
