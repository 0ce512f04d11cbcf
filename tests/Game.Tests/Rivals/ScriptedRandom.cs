using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

/// <summary>
/// The game's random source playing back chosen points of the unit circle, so a test decides every
/// waypoint a bot draws. Installed for the frames that draw; the seeded source is back afterwards.
/// </summary>
internal sealed class ScriptedRandom : Random, IDisposable
{
    private readonly Queue<double> _values = new();

    public ScriptedRandom(params (float X, float Y)[] points)
    {
        foreach (var (x, y) in points) Point(x, y);
        GameRandom.Use(this);
    }

    /// <summary>The next point inside the unit circle comes out as (x, y); use binary fractions so it is exact.</summary>
    public ScriptedRandom Point(float x, float y)
    {
        _values.Enqueue((x + 1.0) / 2.0);
        _values.Enqueue((y + 1.0) / 2.0);
        return this;
    }

    /// <summary>The next plain draw in [0, 1), such as the one behind a whole number in a range.</summary>
    public ScriptedRandom Value(double value)
    {
        _values.Enqueue(value);
        return this;
    }

    public int Left => _values.Count;

    public override double NextDouble() =>
        _values.TryDequeue(out double value) ? value : throw new InvalidOperationException("The script ran out of values.");

    public override int Next(int minValue, int maxValue) => minValue + (int)(NextDouble() * (maxValue - minValue));

    public void Dispose() => GameRandom.Seed(0);
}
