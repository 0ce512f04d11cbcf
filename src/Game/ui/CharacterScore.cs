namespace TurfRun.Game;

/// <summary>A character and its share of the arena in percent, as reported to the leaderboard.</summary>
public readonly record struct CharacterScore(Character Character, float Score);
