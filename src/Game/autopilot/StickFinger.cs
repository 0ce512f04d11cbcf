using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// A finger on the steering stick: it presses at an anchor in the lower half of the screen and
/// then holds the pointer a little way off in the wanted direction, as a thumb would.
/// </summary>
internal sealed class StickFinger
{
    private const float Reach = 60f;
    private bool _down;

    /// <summary>Holds the stick towards a ground direction (x right, y forward, that is world +z).</summary>
    public void Steer(ref InputSnapshot input, Vector2 direction)
    {
        var anchor = Anchor();
        input.PointerHeld = true;
        if (!_down || direction == Vector2.Zero)
        {
            // The first frame of a touch only places the stick.
            input.PointerPosition = anchor;
            _down = true;
            return;
        }
        var d = Vector2.Normalize(direction);
        input.PointerPosition = new Vector2(anchor.X + d.X * Reach, anchor.Y - d.Y * Reach);
    }

    public void Lift(ref InputSnapshot input)
    {
        input.PointerHeld = false;
        _down = false;
    }

    private static Vector2 Anchor() => new(Input.ScreenWidth * 0.5f, Input.ScreenHeight * 0.72f);
}
