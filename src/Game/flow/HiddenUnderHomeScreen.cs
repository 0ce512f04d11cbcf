using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps a layer out of sight while the home screen lies over it: the start-buff panel opens as
/// soon as the first stack is built, which on a first launch is still under the home screen, and
/// the round's HUD has nothing to say before the round.
/// </summary>
public sealed class HiddenUnderHomeScreen : Component
{
    public StartPage? Home;
    public CanvasGroup? Group;

    protected override void LateUpdate()
    {
        if (Group is null) return;
        bool covered = Home.IsAlive() && Home!.GameObject.ActiveInHierarchy;
        Group.Alpha = covered ? 0f : 1f;
    }
}
