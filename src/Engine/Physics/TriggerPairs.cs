namespace TurfRun.Engine;

/// <summary>
/// Finds the trigger pairs that overlap in a step and notifies the ones that did not overlap in the
/// step before. A pair is known by the creation order of its two colliders, which also orders the
/// notifications. A pair whose sides both rest (static, or on a sleeping body) is carried over
/// from the step before: nothing about it can have changed, or a side would have been woken.
/// Only pairs that someone hears are followed: at least one side's object has a component that
/// handles trigger entries (enabled or not). An object that gains its first such component while
/// its colliders overlap something hears of those overlaps at the next step.
/// </summary>
internal sealed class TriggerPairs
{
    // Room for the pairs of a busy arena from the start; it grows with the world's colliders (see
    // EnsureRoom), so a step never grows it.
    private const int PairRoom = 512;
    // Resting colliders that hear, up to which an unheard mover checks them one by one.
    private const int DirectChecks = 8;
    private int _room = PairRoom;

    private HashSet<long> _previous = new(PairRoom);
    private HashSet<long> _current = new(PairRoom);
    private List<Pair> _previousPairs = new(PairRoom);
    private List<Pair> _currentPairs = new(PairRoom);
    private readonly List<Pair> _entered = new(PairRoom);
    private readonly List<Collider> _nearby = new(PairRoom);

    /// <summary>
    /// Makes room for as many pairs as there are colliders, when a collider is added (a frame that
    /// builds things anyway) rather than in the middle of a busy step.
    /// </summary>
    public void EnsureRoom(int colliders)
    {
        if (colliders <= _room) return;
        _room = Math.Max(colliders, 2 * _room);
        _previous.EnsureCapacity(_room);
        _current.EnsureCapacity(_room);
        _previousPairs.Capacity = Math.Max(_previousPairs.Capacity, _room);
        _currentPairs.Capacity = Math.Max(_currentPairs.Capacity, _room);
        _entered.Capacity = Math.Max(_entered.Capacity, _room);
    }

    /// <summary>
    /// Records this step's overlaps; <paramref name="movers"/> are the live colliders with a rigid
    /// body, <paramref name="restingHearers"/> the live static or sleeping ones whose objects hear.
    /// </summary>
    public void Detect(List<Collider> movers, List<Collider> restingHearers, BroadPhaseGrid grid, LayerCollisionMatrix layers)
    {
        (_previous, _current) = (_current, _previous);
        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        _current.Clear();
        _currentPairs.Clear();
        _entered.Clear();
        for (int i = 0; i < _previousPairs.Count; i++)
        {
            var pair = _previousPairs[i];
            if (!Rests(pair.First) || !Rests(pair.Second) || !BothLive(pair)) continue;
            _current.Add(pair.Key);
            _currentPairs.Add(pair);
        }
        for (int i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            if (!mover.IsActiveAndEnabled) continue;
            if (mover.GameObject.HearsTriggers) DetectHeard(mover, grid, layers);
            else DetectUnheard(mover, restingHearers, grid, layers);
        }
        _entered.Sort();
    }

    private void DetectHeard(Collider mover, BroadPhaseGrid grid, LayerCollisionMatrix layers)
    {
        grid.QueryAround(mover, _nearby);
        for (int j = 0; j < _nearby.Count; j++)
        {
            var other = _nearby[j];
            // Two moving colliders that both hear find each other twice; the earlier one looks. One
            // that moves unheard leaves the pair to this side.
            if (!Rests(other) && other.Order < mover.Order && other.GameObject.HearsTriggers) continue;
            if (Qualifies(mover, other, layers) && ShapeOverlap.Overlaps(mover, other)) Record(mover, other);
        }
    }

    /// <summary>
    /// A mover nobody on its object hears: only resting colliders that hear can make a pair with it
    /// that matters, since a moving one that hears looks for itself. Few of them are checked one
    /// by one, without the grid.
    /// </summary>
    private void DetectUnheard(Collider mover, List<Collider> restingHearers, BroadPhaseGrid grid, LayerCollisionMatrix layers)
    {
        if (restingHearers.Count <= DirectChecks)
        {
            var bounds = mover.CachedBounds;
            for (int k = 0; k < restingHearers.Count; k++)
            {
                var other = restingHearers[k];
                if (other.CachedBounds.Intersects(bounds) && Qualifies(mover, other, layers) && ShapeOverlap.Overlaps(mover, other)) Record(mover, other);
            }
            return;
        }
        grid.QueryAround(mover, _nearby);
        for (int j = 0; j < _nearby.Count; j++)
        {
            var other = _nearby[j];
            if (Rests(other) && other.GameObject.HearsTriggers && Qualifies(mover, other, layers) && ShapeOverlap.Overlaps(mover, other)) Record(mover, other);
        }
    }

    private void Record(Collider a, Collider b)
    {
        var (first, second) = a.Order < b.Order ? (a, b) : (b, a);
        long key = ((long)first.Order << 32) | (uint)second.Order;
        if (!_current.Add(key)) return;
        var pair = new Pair(key, first, second);
        _currentPairs.Add(pair);
        if (!_previous.Contains(key)) _entered.Add(pair);
    }

    /// <summary>Sends the enter notifications of the last detection to both objects of each pair.</summary>
    public void Notify(World world)
    {
        for (int i = 0; i < _entered.Count; i++)
        {
            var pair = _entered[i];
            // An earlier handler may have switched a side off or destroyed it.
            if (!BothLive(pair)) continue;
            world.NotifyTrigger(pair.First.GameObject, pair.Second);
            if (!BothLive(pair)) continue;
            world.NotifyTrigger(pair.Second.GameObject, pair.First);
        }
        _entered.Clear();
    }

    private static bool Qualifies(Collider mover, Collider other, LayerCollisionMatrix layers)
    {
        if (other == mover || (!mover.IsTrigger && !other.IsTrigger) || !other.IsActiveAndEnabled) return false;
        if (other.Body == mover.Body) return false; // parts of one body never meet
        return layers.MayTouch(mover.GameObject.Layer, other.GameObject.Layer);
    }

    private static bool Rests(Collider c) => c.Body is null || c.Body.IsSleeping;

    private static bool BothLive(in Pair pair) => pair.First.IsActiveAndEnabled && pair.Second.IsActiveAndEnabled;

    private readonly record struct Pair(long Key, Collider First, Collider Second) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => Key.CompareTo(other.Key);
    }
}
