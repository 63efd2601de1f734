/*
 * Holds only settings: a drop table and a spawn point for each level band from 30 to 100, in steps
 * of ten. The timer and chest template are single values, not given per band.
 */
namespace Emberholt.Game.World;

/// <summary>The game server's values for the jeweler's chests, by level band.</summary>
public sealed class JewelerChestManager : Component
{
    public ItemDropChance[] ItemLvl30 = [];
    public ItemDropChance[] ItemLvl40 = [];
    public ItemDropChance[] ItemLvl50 = [];
    public ItemDropChance[] ItemLvl60 = [];
    public ItemDropChance[] ItemLvl70 = [];
    public ItemDropChance[] ItemLvl80 = [];
    public ItemDropChance[] ItemLvl90 = [];
    public ItemDropChance[] ItemLvl100 = [];
    /// <summary>
    /// Only the number in the name pairs a point with its table, as pointsSpawnsLvl30 with
    /// ItemLvl30.
    /// </summary>
    public MapPoint? pointsSpawnsLvl30;
    public MapPoint? pointsSpawnsLvl40;
    public MapPoint? pointsSpawnsLvl50;
    public MapPoint? pointsSpawnsLvl60;
    public MapPoint? pointsSpawnsLvl70;
    public MapPoint? pointsSpawnsLvl80;
    public MapPoint? pointsSpawnsLvl90;
    public MapPoint? pointsSpawnsLvl100;
    public float timer;
    public Template? chestPrefab;
}
