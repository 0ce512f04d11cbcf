/*
 * Play fills an array with a burst and sets the live count; Update then ages and moves those
 * particles until the count reaches zero. Living particles stay packed at the front, so the span
 * drawers read holds no expired ones.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A burst of small particles thrown up from its object, simulated here so every host shows the
/// same thing; the window draws them as small cubes.
/// </summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    private Particle[] _particles = [];
    private int _alive;

    public int Count { get; set; } = 16;
    public float Speed { get; set; } = 3f;
    public float Lifetime { get; set; } = 0.6f;
    public float Size { get; set; } = 0.12f;
    public float Gravity { get; set; } = 6f;
    public Color Color { get; set; } = Color.White;
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _alive > 0;
    /// <summary>
    /// A view of the array itself, not a copy: a later Update or Play changes what it shows.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public void Play()
    {
        if (_particles.Length < Count) _particles = new Particle[Count];
        var origin = Transform.Position;
        for (int i = 0; i < Count; i++)
        {
            var dir = GameRandom.InsideUnitSphere();
            // Y becomes at least 0.5, so the direction points upwards and cannot be zero.
            dir.Y = MathF.Abs(dir.Y) + 0.5f;
            _particles[i] = new Particle
            {
                Position = origin,
                Velocity = Vectors.NormalizedOrZero(dir) * Speed * (0.5f + GameRandom.Value * 0.5f),
                Age = 0f,
                Life = Lifetime * (0.7f + GameRandom.Value * 0.3f),
            };
        }
        _alive = Count;
    }

    public void Stop() => _alive = 0;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (_alive == 0) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last living particle fills the gap, and i steps back so it is still updated
                // this frame: with 5 alive and slot 1 expired, slot 4 moves to slot 1 and 4
                // remain.
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }
}
