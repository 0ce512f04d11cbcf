using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// Frames of a playing round late in play: the player owns a rough territory of thousands of
/// vertices and circles either outside it, with a long trail behind and laying blocks as it goes,
/// or inside it, where a frame has nothing to record.
/// </summary>
[MemoryDiagnoser]
public class RoundFrameBenchmarks
{
    private const int Frames = 240;
    private const float TerritoryRadius = 8f;
    private const float OutsideOrbit = 12f;
    private const float InsideOrbit = 5f;
    private const float TrailSeconds = 6f;
    private static readonly Vector2 StickAnchor = new(360f, 920f);

    private GameHost _host = null!;
    private PlayerMovement _player = null!;
    private bool _thumbDown;

    [Params(4_000)]
    public int TerritoryVertices { get; set; }

    [Params(true, false)]
    public bool WithTrail { get; set; }

    private float OrbitRadius => WithTrail ? OutsideOrbit : InsideOrbit;

    [IterationSetup]
    public void ReachLatePlay()
    {
        _host = GameBootstrap.CreateHost(new() { Seed = 1 });
        GameBootstrap.Launch();
        Autopilot.Enable(seed: 1);
        // The autopilot presses start and closes the buff panel as a player would.
        for (int i = 0; i < 600 && GameManager.gm is not { IsPlaying: true }; i++)
        {
            Autopilot.Fill(ref _host.Input);
            _host.Step();
        }
        Autopilot.Disable();
        _thumbDown = false;
        _player = Scenes.FindFirst<PlayerMovement>() ?? throw new InvalidOperationException("No player in the scene.");
        if (GameManager.gm is not { IsPlaying: true }) throw new InvalidOperationException("The round did not start.");

        _player.AreaVertices = TerritoryRings.Rough3D(TerritoryVertices, TerritoryRadius, 1);
        _player.UpdateArea();
        for (int i = 0; i < (int)(TrailSeconds * 60f); i++) SteerAndStep();
        if (!_player.IsAlive) throw new InvalidOperationException("The player died before the measured frames.");
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "One frame of late play")]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) SteerAndStep();
    }

    // Out to the orbit, then round it clockwise, holding the stick like a thumb would: the first
    // touch places the stick, the thumb then leans towards the way to go.
    private void SteerAndStep()
    {
        if (!_thumbDown)
        {
            _host.Input.PointerHeld = true;
            _host.Input.PointerPosition = StickAnchor;
            _host.Step();
            _thumbDown = true;
            return;
        }
        var p = _player.Transform.Position;
        var at = new Vector2(p.X, p.Z);
        float r = at.Length();
        var outward = r > 1e-3f ? at / r : Vector2.UnitY;
        var tangent = new Vector2(outward.Y, -outward.X);
        var wanted = Vector2.Normalize(tangent + outward * Math.Clamp((OrbitRadius - r) * 0.5f, -1f, 1f) * 2f);
        _host.Input.PointerPosition = new Vector2(StickAnchor.X + wanted.X * 60f, StickAnchor.Y - wanted.Y * 60f);
        _host.Step();
    }
}
