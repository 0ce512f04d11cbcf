using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One row of the live leaderboard; <see cref="Place"/> counts from 1.</summary>
public readonly record struct CharacterLeaderBoardInfo(string Name, Color Color, float AreaPercent, int Place);
