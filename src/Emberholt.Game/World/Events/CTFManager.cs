/*
 * Holds the places of the capture-the-flag match, and makes itself known as
 * NetworkManagerMMO.ctfManager when it starts.
 */
namespace Emberholt.Game.World;

/// <summary>The capture-the-flag match.</summary>
public sealed class CTFManager : MatchManager
{
    public MapPoint? startFlagTeam1Position;
    public MapPoint? startFlagTeam2Position;
    public SceneObject? teleportTeam1;
    public SceneObject? teleportTeam2;

    /// <summary>
    /// A flag is kept once found; while none matches, each read searches the scene again.
    /// </summary>
    public SceneObject? flagTeam1 => field ??= FindFlag(team1: true);
    public SceneObject? flagTeam2 => field ??= FindFlag(team1: false);

    protected override void OnStart() => NetworkManagerMMO.ctfManager = this;

    private static SceneObject? FindFlag(bool team1) =>
        Scene.Current.FindAll<FlagCTF>().Find(flag => flag.team1 == team1)?.Object;
}
