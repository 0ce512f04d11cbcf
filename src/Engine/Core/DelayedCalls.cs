/*
 * Holds callbacks until their due time on the scaled or the real clock and runs each at most once.
 * After turns a delay into an absolute time and returns the call, which its holder may kill;
 * RunDue later compares that time with the same clock and drops whatever is done.
 */
namespace TurfRun.Engine;

/// <summary>A pending delayed call; killing it keeps it from running.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(double due, bool realTime, Action action)
    {
        Due = due;
        RealTime = realTime;
        Action = action;
    }

    internal double Due { get; }
    internal bool RealTime { get; }
    internal Action Action { get; }
    public bool IsDone { get; private set; }

    public void Kill() => IsDone = true;
    internal void Finish() => IsDone = true;
}

/// <summary>Calls to run once after some seconds of scaled or real time.</summary>
internal sealed class DelayedCalls
{
    private readonly List<DelayedCall> _calls = new();
    private readonly World _world;

    public DelayedCalls(World world) => _world = world;

    public DelayedCall After(float seconds, Action action, bool realTime)
    {
        var clock = _world.Clock;
        var call = new DelayedCall((realTime ? clock.RealTime : clock.ScaledTime) + seconds, realTime, action);
        _calls.Add(call);
        return call;
    }

    public void RunDue()
    {
        var clock = _world.Clock;
        int count = _calls.Count;
        // The count is taken before the loop, so a call added by an action waits for the next pass
        // even with a delay of zero.
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsDone) continue;
            double now = call.RealTime ? clock.RealTime : clock.ScaledTime;
            if (now < call.Due - 1e-6) continue;
            // Marked done before it runs, so an action that throws is still removed below.
            call.Finish();
            try { call.Action(); }
            catch (Exception e) { _world.Report(e, null, "delayed call"); }
        }
        _calls.RemoveAll(static c => c.IsDone);
    }
}
