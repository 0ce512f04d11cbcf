using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The home screen's start button.</summary>
public sealed class BtnStart : Component
{
    public Button? Btn;

    protected override void Start() => Btn?.OnClick.AddListener(() => GameManager.gm?.StartGame());
}
