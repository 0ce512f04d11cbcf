namespace TurfRun.Game;

/// <summary>One row of the final leaderboard.</summary>
public readonly record struct CharacterFinalLeaderBoardInfo(string Name, float Points);
