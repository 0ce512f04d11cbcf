using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

/// <summary>
/// The facade in a world of its own, for one market, over a bridge that records every request
/// and every event of interest into one journal, in order. Disposing puts the build back as it ships.
/// </summary>
internal sealed class FacadeFixture : IClientEventListener, IDisposable
{
    private static readonly ClientEventType[] Recorded =
    [
        ClientEventType.ReturnGame, ClientEventType.PauseGame, ClientEventType.OpenNonAge,
        ClientEventType.RefeshAutoTimer, ClientEventType.StopAutoAttack, ClientEventType.SetTimer,
    ];

    /// <param name="overlays">Builds the kept overlays too: the mock adverts, the tip, the not-enough panel, the back key.</param>
    public FacadeFixture(Market market = Market.XiaoMi, bool android = false, float frameTime = GameHost.DefaultFrameTime,
        bool overlays = false, int screenWidth = 720, int screenHeight = 1280)
    {
        Host = GameBootstrap.CreateHost(new() { FrameTime = frameTime, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Version.Market = market;
        Version.OnAndroid = android;
        TimerTool.Reset();
        TimerTool.Clock = Clock;
        Bridge = new RecordingBridge(Journal);
        SdkBridge.UseHost(Bridge);
        foreach (var type in Recorded) GlobalObject<EventManager>.Instance.RegisterClientEventListener(type, this);
        if (overlays) PersistentOverlays.EnsureBuilt();
        else ToastBuilder.Build();
        Toast = ToastMgr.Instance;
        Sdk = SDKManager.Instance;
        Host.Step();
    }

    public GameHost Host { get; }
    public ManualClock Clock { get; } = new();
    public List<string> Journal { get; } = new();
    public RecordingBridge Bridge { get; }
    public SDKManager Sdk { get; }
    public ToastMgr Toast { get; }

    /// <summary>The payload texts of the events of one kind, in order.</summary>
    public List<string> Texts(ClientEventType type) => Journal
        .Where(j => j.StartsWith(type + " ", StringComparison.Ordinal))
        .Select(j => j[(type.ToString().Length + 1)..])
        .ToList();

    public T Panel<T>() where T : UiCanvasPanel => Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public bool Shows<T>() where T : UiCanvasPanel => Panel<T>().GameObject.ActiveSelf;

    public void Raise(ClientEventType type, params object[] param) =>
        GlobalObject<EventManager>.Instance.DispatchClientEvent(type, param.Length == 0 ? EventManager.EmptyParams : param);

    public void PressEscape()
    {
        Host.Input.KeysHeld.Add(Key.Escape);
        Host.Step();
        Host.Input.KeysHeld.Remove(Key.Escape);
        Host.Step();
    }

    public void OnClientEventHandler(ClientEventType type, object[] param) =>
        Journal.Add(param.Length > 0 ? $"{type} {param[0]}" : type.ToString());

    public void Dispose()
    {
        foreach (var type in Recorded) GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(type, this);
        Version.Market = Market.XiaoMi;
        Version.OnAndroid = false;
        TimerTool.Reset();
        TimerTool.Clock = TimeProvider.System;
        SdkBridge.UseHost(new EmptySdkBridge());
        PrefsTool.AUTOTIMER = 0;
        PrefsTool.ADTime = 0;
        PrefsTool.IsOpenHealthSystem = false;
    }
}
