using System.Diagnostics;

namespace Emberholt.Benchmarks.Measures;

/// <summary>Takes the windowed game from its login screen for a walk in the world, and reports on the console.</summary>
internal sealed class Autopilot : Component
{
    public const string Switch = "--autopilot";
    public const string AtLogin = "autopilot: at the login screen";
    public const string PeakBytes = "autopilot: peak bytes ";

    private const float Patience = 45;
    private const float SecondsEachWay = 2;

    protected override void OnStart()
    {
        Run(Play());
        After(Patience, Peer.Application.Quit);
    }

    private IEnumerable<Wait> Play()
    {
        var login = Scene.Current.Find<UILogin>()!;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => login.mainCanvas.Visible);

        // The frame that shows it has been drawn by the time that the next begins.
        yield return Wait.NextFrame;
        Console.WriteLine(AtLogin);

        var manager = login.manager;
        login.loginButton.Clicked.Invoke();
        yield return Wait.Until(() => manager.state == NetworkState.Lobby);
        NetClient.Send(new CharacterCreateMsg { name = "Ana" });
        yield return Wait.Until(() => manager.charactersAvailableMsg is { characters: [_] });
        NetClient.MarkReady();
        NetClient.Send(new CharacterSelectMsg { index = 0 });
        manager.ClearPreviews();
        yield return Wait.Until(() => Player.localPlayer is not null);

        foreach (var direction in new[] { Vector2.UnitX, Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY })
        {
            Player.m_Joystick = direction;
            yield return Wait.Seconds(SecondsEachWay);
        }

        using var process = Process.GetCurrentProcess();
        Console.WriteLine(PeakBytes + process.PeakWorkingSet64);
        Peer.Application.Quit();
    }
}
