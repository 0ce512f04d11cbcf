/*
 * Writes one frame of pointer input per Fill call, taking the first case that applies: release a
 * press, wait for and press a menu button, or steer. A click spans two calls: one holds the
 * pointer at the button's centre and stores that point in _pressAt, the next releases there. Fill
 * relies on state kept between calls, so it must run once per frame.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>What the autopilot does each frame: finish a press, press the button on show, or steer.</summary>
internal sealed class AutopilotDriver
{
    // A player looks at a screen for a moment before pressing.
    private const float ReadingSeconds = 0.5f;

    private readonly StickFinger _finger = new();
    private readonly LoopSteering _steering;
    private PlayerMovement? _player;
    private Button? _seen;
    private float _seenFor;
    private Vector2? _pressAt;

    public AutopilotDriver(int seed) => _steering = new LoopSteering(new Random(seed));

    public void Fill(ref InputSnapshot input)
    {
        if (_pressAt is { } at)
        {
            // Releasing over the button is what clicks it.
            input.PointerHeld = false;
            input.PointerPosition = at;
            _pressAt = null;
            return;
        }

        if (MenuButtons.OnShow() is { } button)
        {
            _finger.Lift(ref input);
            _steering.Reset();
            if (button != _seen)
            {
                _seen = button;
                _seenFor = 0f;
            }
            // Unscaled time keeps the wait running when the time scale is zero. At 0.25 s a frame,
            // the second frame presses.
            _seenFor += Time.UnscaledDeltaTime;
            if (_seenFor < ReadingSeconds) return;
            var centre = ((RectTransform)button.Transform).ScreenRect.Center;
            input.PointerHeld = true;
            input.PointerPosition = centre;
            _pressAt = centre;
            // Forgetting the button makes it wait the full reading time again if it is still on
            // show after the release.
            _seen = null;
            return;
        }
        _seen = null;

        var player = Player();
        if (player is not null && player.IsAlive && GameManager.gm is { IsPlaying: true })
            _finger.Steer(ref input, _steering.Direction(player, Time.DeltaTime));
        else
            _finger.Lift(ref input);
    }

    private PlayerMovement? Player()
    {
        // The search runs only when the cached player fails this check, and may find none, so Fill
        // tests for null.
        if (!_player.IsAlive()) _player = Scenes.FindFirst<PlayerMovement>(includeInactive: true);
        return _player;
    }
}
