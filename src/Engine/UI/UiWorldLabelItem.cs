using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A label in the 3D scene, centred on <see cref="Position"/>. Its text lies in the plane of the
/// rotation's x (right) and y (up) axes, read from the side its forward axis points away from.
/// </summary>
public struct UiWorldLabelItem
{
    public WorldLabel Source;
    public Vector3 Position;
    public Quaternion Rotation;
    public int FirstRun;
    public int RunCount;

    /// <summary>Outline width in the label's own units (as its font size); 0 for none.</summary>
    public float OutlineWidth;
    public Color OutlineColor;
}
