/*
 * Runs enumerator bodies in steps spread over frames. RoutineRunner.Start runs a body at once up
 * to its first wait and keeps it if unfinished; AdvanceAll then offers each kept routine a step,
 * taken only once its wait is over. Stopping just sets a flag, so it can happen while the list is
 * being walked, and AdvanceAll removes finished routines at its end.
 */
using System.Collections;

namespace TurfRun.Engine;

/// <summary>A running frame-stepped routine; it stops with its owner or when asked.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost body is on top; a body that yields another enumerator stays below it until
    /// that one ends.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private double _resumeAt;
    private int _resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances to the next wait; returns false once finished.</summary>
    internal void Advance(World world)
    {
        if (IsDone) return;
        if (!Ready(world)) return;
        _wait = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                IsDone = true;
                world.Report(e, Owner, "routine");
                return;
            }
            // The body may have stopped its own routine during this step; what it yielded is then
            // ignored.
            if (IsDone) return;
            if (!more) { _stack.Pop(); continue; }
            var yielded = top.Current;
            // A nested body starts within this same step, and when it ends its parent goes on
            // without waiting a frame.
            if (yielded is IEnumerator nested) { _stack.Push(nested); continue; }
            SetWait(world, yielded);
            return;
        }
        IsDone = true;
    }

    private void SetWait(World world, object? yielded)
    {
        _wait = yielded;
        var clock = world.Clock;
        switch (yielded)
        {
            case WaitSeconds w:
                _resumeAt = (w.RealTime ? clock.RealTime : clock.ScaledTime) + w.Seconds;
                break;
            default:
                // Null or an unrecognised value waits one frame: yielded in frame 100, it resumes
                // in 101. Conditions, routines and scene loads also come through here, but Ready
                // ignores the frame for them.
                _resumeFrame = clock.FrameCount + 1;
                break;
        }
    }

    private bool Ready(World world)
    {
        var clock = world.Clock;
        // A null wait is either a routine not yet begun, with _resumeFrame still 0, or a plain
        // one-frame yield.
        return _wait switch
        {
            null => _stack.Count > 0 && (_resumeFrame == 0 || clock.FrameCount >= _resumeFrame),
            WaitSeconds w => (w.RealTime ? clock.RealTime : clock.ScaledTime) >= _resumeAt - 1e-6,
            WaitUntil u => u.Condition(),
            Routine r => r.IsDone,
            SceneLoad l => l.IsDone,
            _ => clock.FrameCount >= _resumeFrame,
        };
    }
}

/// <summary>All routines of one world, advanced once a frame after the frame step.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly World _world;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Routine not started: {owner} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        routine.Advance(_world);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    public void AdvanceAll()
    {
        // Routines started during this pass have already run to their first wait; the fixed count
        // leaves them for the next one.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Owner.IsDestroyed) { r.Stop(); continue; }
            r.Advance(_world);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAllOn(SceneObject obj)
    {
        // Destroyed owners can be passed over because AdvanceAll stops their routines itself.
        foreach (var r in _routines)
            if (!r.Owner.IsDestroyed && r.Owner.GameObject.Transform.IsChildOf(obj.Transform)) r.Stop();
    }
}
