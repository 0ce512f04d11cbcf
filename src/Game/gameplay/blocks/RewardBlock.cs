using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A block dropped by a dying character: it flies out, lies on the ground, then sinks away.</summary>
public sealed class RewardBlock : Block
{
    private const float SunkHeight = -6f;

    public float _timeToActivateSink;
    public float _timeToFullSink;
    private HeightSink? _sink;

    // The sinking is made with the block, in the frame of the death that drops it.
    protected override void Awake()
    {
        _sink = new HeightSink(Transform, SunkHeight, _timeToFullSink);
        _sink.OnComplete(() => Destroy(GameObject));
    }

    protected override void Start() => Tweens.DelayedCall(_timeToActivateSink, Sink, realTime: true);

    public void Sink()
    {
        // The scene may have been reloaded while the delay ran on real time.
        if (IsDestroyed) return;
        if (GetComponent<RigidBody>() is { } body) body.UseGravity = false;
        if (GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
        _sink?.Begin();
    }
}
