using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Why a runner died. Only trails kill, and they kill their owner: a runner touched by nobody died
/// of its fall with an empty stack. A cut only takes ground, and the arena holds every runner in,
/// so there is no death by either.
/// </summary>
internal enum DeathCause
{
    FellWithEmptyStack,
    OwnTrail,
    TrailTouchedByBot,
    TrailTouchedByPlayer,
}

internal static class DeathCauses
{
    public static readonly DeathCause[] All = Enum.GetValues<DeathCause>();

    public static DeathCause Of(Character victim) => victim.KilledBy switch
    {
        null => DeathCause.FellWithEmptyStack,
        var killer when killer == victim => DeathCause.OwnTrail,
        { IsPlayer: true } => DeathCause.TrailTouchedByPlayer,
        _ => DeathCause.TrailTouchedByBot,
    };

    public static string Label(DeathCause cause) => cause switch
    {
        DeathCause.FellWithEmptyStack => "fell with an empty stack",
        DeathCause.OwnTrail => "ran into its own trail",
        DeathCause.TrailTouchedByBot => "trail touched by a bot",
        _ => "trail touched by the player",
    };

    public static string Key(DeathCause cause) => cause switch
    {
        DeathCause.FellWithEmptyStack => "fell",
        DeathCause.OwnTrail => "ownTrail",
        DeathCause.TrailTouchedByBot => "byBot",
        _ => "byPlayer",
    };
}
