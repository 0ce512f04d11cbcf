namespace TurfRun.Game;

/// <summary>The pop-up of a kill; its look comes from its template, its colour from the victim.</summary>
public sealed class FlyKillText : FlyText
{
}
