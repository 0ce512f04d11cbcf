namespace TurfRun.Bench;

/// <summary>
/// What happened in a frame, for telling steady frames from the ones that build things: a
/// territory rebuilt (a capture or a cut), or blocks made or taken, a death or a spawn.
/// </summary>
internal enum FrameKind
{
    Steady,
    Blocks,
    Territory,
}
