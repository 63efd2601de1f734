namespace Emberholt.Game.World;

/// <summary>The dungeon's ways in and out, and what the game server fills it with.</summary>
public sealed class DungeonManager : Component
{
    public MapPoint? enterPlayerPoint;
    public MapPoint? exitPlayerPoint;
    public Template? doorPrefab;
    public Template[] monsterSpawn = [];
    public Template[] boss = [];
    public MapPoint[] pointSpawn1 = [];
    public MapPoint[] pointSpawn2 = [];
    public MapPoint? door1Position;
    public MapPoint? door2Position;
    public ScriptableSkill? skillDebuffDungeon;
}
