using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Preview;

/// <summary>Follows its target from behind and above, looking towards +z.</summary>
internal sealed class PreviewFollow : Component
{
    private static readonly Vector3 Offset = new(0f, 14f, -11f);

    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        Transform.Position = Target.Position + Offset;
        Transform.LookAt(Target.Position + new Vector3(0f, 0f, 1.5f));
    }
}
