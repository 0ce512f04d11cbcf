namespace TurfRun.Bench;

/// <summary>
/// What happened in a frame, for telling steady frames from the ones that build or take down
/// things. A frame where several happened is filed under the first of these that did: the
/// round's end; a territory rebuilt (a capture or a cut, up to the physics step that takes its
/// new collider); a runner's death, or a dead bot's body going; a runner joining the roster;
/// blocks laid, taken or stacked, or a fall for want of blocks begun.
/// </summary>
internal enum FrameKind
{
    Steady,
    Blocks,
    Spawn,
    Death,
    Territory,
    RoundEnd,
}

internal static class FrameKinds
{
    public static readonly FrameKind[] All = Enum.GetValues<FrameKind>();

    /// <summary>The kind's line heading in the report, padded so the figures line up.</summary>
    public static string Heading(FrameKind kind) => kind switch
    {
        FrameKind.Steady => "steady frames:   ",
        FrameKind.Blocks => "block frames:    ",
        FrameKind.Spawn => "spawn frames:    ",
        FrameKind.Death => "death frames:    ",
        FrameKind.Territory => "territory frames:",
        _ => "round-end frames:",
    };
}
