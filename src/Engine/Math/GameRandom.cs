using System.Numerics;

namespace TurfRun.Engine;

/// <summary>The random source of the current world; seeding it makes a round repeatable.</summary>
public static class GameRandom
{
    private static Random Source => World.Current.Random;

    public static void Seed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on, such as a test's scripted sequence.</summary>
    public static void Use(Random source) => World.Current.Random = source;

    /// <summary>Float in [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>Integer in [min, max); max itself when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)Source.NextDouble();

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point uniformly inside the unit ball.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
