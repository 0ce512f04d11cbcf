using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A panel that a control can close.</summary>
public sealed class HidePanel : Component
{
    public void DeActive() => GameObject.SetActive(false);
}
