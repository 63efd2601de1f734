namespace Emberholt.Game.Core;

/// <summary>Warns in the log when the game runs on another engine release than the recommended one.</summary>
public sealed class RuntimeVersionCheck : Component
{
    public string recommended = "1.0.0";
    public string download = "";

    protected override void OnCreate()
    {
        if (AppHost.EngineVersion != recommended)
        {
            Log.Warning($"Emberholt works best with engine release {recommended} LTS! Download: {download}\n");
        }
    }
}
