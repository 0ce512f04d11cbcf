namespace TurfRun.Game;

/// <summary>The message that says how the player's round ended; callers write whole messages.</summary>
public sealed class GameOverText : TextWidget
{
}
