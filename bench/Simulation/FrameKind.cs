namespace TurfRun.Bench;

/// <summary>
/// What happened in a frame, for telling steady frames from the ones that build things: a
/// territory rebuilt (a capture or a cut, up to the physics step that takes its new collider),
/// or blocks made or taken, a fall begun, a death or a spawn.
/// </summary>
internal enum FrameKind
{
    Steady,
    Blocks,
    Territory,
}
