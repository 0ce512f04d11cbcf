using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The start-up scene's component: connects the game to the host SDK bridge, asks once per
/// process for the login and a splash advert, counts the day as a log-in day when it is one, sets
/// the territory code warming up beside the game, and after a short wait loads the gameplay scene.
/// </summary>
public sealed class FirstIn : Component, IClientEventListener
{
    /// <summary>Seconds of game time the start-up scene shows before the game loads.</summary>
    public const float LoadDelay = 2f;

    public const string LoadingLine = "Start-up done; loading the gameplay scene.";

    protected override void Awake()
    {
        var bridge = SdkBridge.Current;
        bridge.OnInitSucceeded = () => Log.Info("初始化成功，登录游戏");
        bridge.OnInitFailed = () => Log.Info("SDK初始化失败！");
        bridge.OnLoginSucceeded = () =>
        {
            Log.Info("登录成功,进入游戏...");
            bridge.IsLoggedIn = true;
        };
        bridge.OnLoginFailed = () => Log.Error("登录失败！");

        if (!bridge.IsLoggedIn && !bridge.LoginAsked)
        {
            SDKManager.Instance.Login();
            GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.Skip, this);
            bridge.LoginAsked = true;
            SDKManager.Instance.ShowSplash();
            Scenes.Persist(GameObject);
        }

        SetData();
        TerritoryWarmUp.Begin();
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
        Log.Info(LoadingLine);
        Scenes.LoadAsync(GameplayScene.Name);
    }
}
