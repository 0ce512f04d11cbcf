using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Watches the runners across each frame without allocating: it tells what kind of frame it was
/// and counts captures, cuts, deaths and spawns.
/// </summary>
internal sealed class RoundWatch
{
    private const int MaxRunners = 64;
    // A territory's new mesh reaches its collider at the next physics step, which at 60 frames a
    // second against 50 steps comes within two frames: those frames finish the territory's rebuild.
    private const int ColliderRebuildFrames = 2;

    private readonly RunnerState[] _before = new RunnerState[MaxRunners];
    private readonly StackContainer?[] _stacks = new StackContainer?[MaxRunners];
    // Dead bots leave the roster at once but their bodies sink a while before they go.
    private readonly List<Character> _sinking = new(MaxRunners);
    private int _count;
    private int _rebuildFramesLeft;

    public int Captures { get; private set; }
    public int Cuts { get; private set; }
    public int BotDeaths { get; private set; }
    public int Spawns { get; private set; }

    /// <summary>The player first, then the roster's bots in order.</summary>
    public int Runners(PlayerMovement player, Character[] into)
    {
        into[0] = player;
        int n = 1;
        if (EnemyContainer.Instance is { } roster)
            foreach (var bot in roster.Enemies)
                if (n < into.Length) into[n++] = bot;
        return n;
    }

    public void Before(Character[] runners, int count)
    {
        _count = Math.Min(count, MaxRunners);
        for (int i = 0; i < _count; i++)
        {
            var runner = runners[i];
            if (_before[i].Runner != runner) _stacks[i] = runner.GetComponent<StackContainer>();
            _before[i] = RunnerState.Of(runner, _stacks[i]);
        }
    }

    /// <summary>Compares the runners of <see cref="Before"/> with themselves now.</summary>
    public FrameKind After()
    {
        var kind = FrameKind.Steady;
        for (int i = 0; i < _count; i++)
        {
            ref var was = ref _before[i];
            var runner = was.Runner;
            var now = RunnerState.Of(runner, _stacks[i]);
            if (now.Area != was.Area)
            {
                kind = FrameKind.Territory;
                if (now.Share > was.Share && was.Alive) Captures++;
                else Cuts++;
            }
            else if (now.AreaCount != was.AreaCount || now.Rebuilds != was.Rebuilds)
            {
                // Also a rival's rebuild after a cut that took nothing: its mesh and boxes are made again.
                kind = FrameKind.Territory;
            }
            if (was.Alive && !now.Alive)
            {
                if (!runner.IsPlayer)
                {
                    BotDeaths++;
                    if (_sinking.Count < _sinking.Capacity) _sinking.Add(runner);
                }
                kind = Max(kind, FrameKind.Death);
            }
            if (now.Stack != was.Stack || now.StackTarget != was.StackTarget || now.Laid != was.Laid || now.Alive != was.Alive || now.Falling != was.Falling)
                kind = Max(kind, FrameKind.Blocks);
        }
        for (int i = _sinking.Count - 1; i >= 0; i--)
        {
            if (!_sinking[i].IsDestroyed) continue;
            _sinking.RemoveAt(i);
            kind = Max(kind, FrameKind.Death);
        }
        if (kind == FrameKind.Territory) _rebuildFramesLeft = ColliderRebuildFrames;
        else if (_rebuildFramesLeft > 0)
        {
            _rebuildFramesLeft--;
            kind = Max(kind, FrameKind.Territory);
        }
        return kind;
    }

    /// <summary>The kind a frame is filed under when both happened in it: the later one in <see cref="FrameKind"/>.</summary>
    public static FrameKind Max(FrameKind a, FrameKind b) => a > b ? a : b;

    /// <summary>Counts the runners that joined the roster in this frame; they start in the next one.</summary>
    public int CountSpawns(Character[] runners, int count)
    {
        int spawned = 0;
        for (int i = 0; i < count; i++)
            if (IsNew(runners[i])) spawned++;
        Spawns += spawned;
        return spawned;
    }

    public bool IsNew(Character runner)
    {
        for (int i = 0; i < _count; i++)
            if (_before[i].Runner == runner) return false;
        return true;
    }
}
