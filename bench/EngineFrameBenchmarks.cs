/*
 * Times GameHost.Step on 1,000 objects that each carry a Spinner and a Drifter. Setup builds the
 * scene and steps it before timing begins. Each Frame call then carries on from the state the last
 * one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurfRun.Engine;

namespace TurfRun.Bench;

/// <summary>One engine frame with 2,000 active components that each do a little work every step.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            _angle += Time.DeltaTime * 30f;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle);
        }
    }

    private sealed class Drifter : Component
    {
        protected override void FixedUpdate() => Transform.LocalPosition += new Vector3(0.001f, 0f, 0f);

        /// <summary>
        /// At 0.001 a fixed step, X passes 100 only after about 100,000 steps; the reset keeps the
        /// position bounded however long the benchmark runs.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Transform.LocalPosition.X > 100f) Transform.LocalPosition = Vector3.Zero;
        }
    }

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new() { FrameTime = 1f / 60f });
        for (int i = 0; i < 1000; i++)
        {
            var obj = new SceneObject($"o{i}");
            obj.AddComponent<Spinner>();
            obj.AddComponent<Drifter>();
        }
        _host.Step(120);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
