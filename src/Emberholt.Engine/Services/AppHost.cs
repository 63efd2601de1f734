using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Services;

public enum PlatformKind
{
    /// <summary>A window, on any operating system.</summary>
    Desktop,

    /// <summary>No window: the build that serves.</summary>
    Headless,
    Android,
    IPhone,
    Web,
}

/// <summary>What the program knows of the device and the process that it runs in.</summary>
public sealed class AppHost
{
    /// <summary>The current peer's.</summary>
    public static AppHost Current => Peer.Current.Application;

    public static string EngineVersion { get; } = typeof(AppHost).Assembly.GetName().Version!.ToString(3);

    public string Version { get; init; } = EngineVersion;
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>False where nothing is seen or heard, so that what only shows things can stay switched off.</summary>
    public bool HasScreen => Platform != PlatformKind.Headless;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The part of the screen that no notch or rounded corner hides, when that is not all of it.</summary>
    public Area? SafeAreaOverride { get; set; }

    public Area SafeArea => SafeAreaOverride ?? new Area(Vector2.Zero, ScreenSize);

    public IWebClient Web { get; init; } = new HttpWebClient();

    /// <summary>Shows a web page to the user.</summary>
    public Action<Uri>? LinkOpener { get; init; }

    /// <summary>Whether the renderer can decode a PNG file; without a renderer only its header is checked.</summary>
    public Func<byte[], bool>? PictureDecodes { get; init; }

    /// <summary>Whoever steps the peer stops when this is set.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https link; anything else is refused with a warning.</summary>
    public void OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            LinkOpener?.Invoke(uri);
        }
        else
        {
            Log.Warning($"Not a web link: {url}");
        }
    }
}
