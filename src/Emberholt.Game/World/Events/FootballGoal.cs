namespace Emberholt.Game.World;

/// <summary>The goal that a team defends.</summary>
public sealed class FootballGoal : TeamArea;
