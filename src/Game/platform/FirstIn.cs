using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The start-up scene's component: counts the day as a log-in day when it is one, and after a
/// short wait loads the gameplay scene.
/// </summary>
public sealed class FirstIn : Component, IClientEventListener
{
    /// <summary>Seconds of game time the start-up scene shows before the game loads.</summary>
    public const float LoadDelay = 2f;

    protected override void Awake()
    {
        SetData();
        StartRoutine(WaitLoad());
    }

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.Skip, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type == ClientEventType.Skip) Scenes.Load(Scenes.Active.Name);
    }

    // The first launch counts as day one; after that a day counts once two whole days have passed.
    private static void SetData()
    {
        if (PrefsTool.IsFirstIn() || PrefsTool.CheckNewDay())
        {
            PrefsTool.SetDateTime();
            PrefsTool.SetLogInDay();
        }
    }

    private static IEnumerator WaitLoad()
    {
        yield return Wait.Seconds(LoadDelay);
        Scenes.LoadAsync(GameplayScene.Name);
    }
}
