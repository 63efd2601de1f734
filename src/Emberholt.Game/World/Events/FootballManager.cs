namespace Emberholt.Game.World;

/// <summary>The football match, which players know as fightball.</summary>
public sealed class FootballManager : MatchManager
{
    public Template? doorPrefab;
    public MapPoint? startBallPosition;
    public MapPoint? doorPosition;
    public MapPoint? doorPositionTeam1;
    public MapPoint? doorPositionTeam2;

    /// <summary>The scene's one ball.</summary>
    public SceneObject? ball => field ??= Scene.Current.Find<Football>()?.Object;

    protected override void OnStart() => NetworkManagerMMO.footballManager = this;
}
