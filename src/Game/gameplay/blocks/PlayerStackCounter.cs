using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The number over the player's stack, turned to the camera every frame.</summary>
public sealed class PlayerStackCounter : Component
{
    private static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public WorldLabel? _text;
    public Vector3 _offset = new(0f, 1f, 0f);

    public void UpdateValue(int value)
    {
        if (_text is null) return;
        // Cached texts keep the many small updates of a round free of garbage.
        _text.Text = value >= 0 && value < Numbers.Length
            ? Numbers[value]
            : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetLocalPos(Vector3 pos) => Transform.LocalPosition = pos + _offset;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } cam) return;
        var look = Transform.Position - cam.Transform.Position;
        if (look.LengthSquared() > 1e-8f) Transform.Rotation = Rotation.LookRotation(look);
    }
}
