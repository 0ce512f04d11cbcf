using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The number over the player's stack. It stands in the world among the blocks, so it writes a
/// world label rather than the screen label of the HUD's widgets, and turns to the camera each frame.
/// </summary>
public sealed class PlayerStackCounter : TextWidget
{
    private static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public WorldLabel? _worldText;
    public Vector3 _offset = new(0f, 1f, 0f);

    public override void UpdateValue(int value)
    {
        if (_worldText is null) return;
        // Cached texts keep the many small updates of a round free of garbage.
        _worldText.Text = value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLocalPos(Vector3 pos) => Transform.LocalPosition = pos + _offset;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } cam) return;
        var look = Transform.Position - cam.Transform.Position;
        if (look.LengthSquared() > 1e-8f) Transform.Rotation = Rotation.LookRotation(look);
    }
}
