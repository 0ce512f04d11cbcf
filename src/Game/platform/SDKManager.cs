using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The game's one facade over the host SDK bridge: adverts under the game's own cool-downs and
/// timing, resume adverts, login, analytics, the exit keys, the minors' play-time check and two
/// countdowns. Created on first use on an object that survives scene loads.
/// </summary>
public sealed partial class SDKManager : Component, IClientEventListener
{
    public const string NoAdvertToast = "没有广告,请稍后再点击!";
    private const float DeferredIntersDelay = 0.8f;
    private const float HealthCheckInterval = 10f;

    private static SDKManager? _instance;

    /// <summary>Banner cool-down in frame time; set by channel when the facade is created.</summary>
    public static float mShowBannerOffestTime;

    /// <summary>Interstitial cool-down in frame time; set by channel when the facade is created.</summary>
    public static float mShowIntersOffestTime;

    public bool mCanShowBanner = true;
    public float mBannerTimer;
    public bool mCanShowInters = true;
    public float mIntersTimer;

    /// <summary>A deferred interstitial is waiting.</summary>
    public bool IsShow;

    /// <summary>Real seconds the deferred interstitial has waited.</summary>
    public float timer;

    public float lastRealTime;
    public float offsetRealTime;
    public float mTimerAdd;
    public readonly PlayStopwatch stopwatch = new(TimerTool.Clock);

    /// <summary>Time left in the current second of the auto-attack countdown.</summary>
    public float intervalTime;

    /// <summary>Frame time since the last tick of the advert countdown.</summary>
    public float totalTime;

    public static SDKManager Instance
    {
        get
        {
            if (_instance.IsAliveHere()) return _instance!;
            var obj = new SceneObject(nameof(SDKManager));
            _instance = obj.AddComponent<SDKManager>();
            // The host's answers come through the dispatcher.
            MainThreadDispatcher.Ensure();
            ApplyChannelCoolDowns();
            Scenes.Persist(obj);
            return _instance;
        }
    }

    private static SdkBridge Bridge => SdkBridge.Current;

    private static EventManager Events => GlobalObject<EventManager>.Instance;

    private static void ApplyChannelCoolDowns()
    {
        if (Version.IsDouYin())
        {
            mShowBannerOffestTime = 15f;
            mShowIntersOffestTime = 15f;
        }
        else if (Version.IsXiaoMi() || Version.IsVivo() || Version.IsOppo())
        {
            mShowBannerOffestTime = 0f;
            mShowIntersOffestTime = 0f;
        }
    }

    // Measured from the facade's creation, so a request made at once still waits its full delay.
    protected override void Awake() => lastRealTime = Time.RealTimeSinceStartup;

    protected override void Start()
    {
        Events.RegisterClientEventListener(ClientEventType.ReturnGame, this);
        Platform.Resumed += OnResumed;
    }

    protected override void OnDestroy()
    {
        Platform.Resumed -= OnResumed;
        Events.UnRegisterClientEventListener(ClientEventType.ReturnGame, this);
        Platform.Quit();
    }

    protected override void Update()
    {
        CheckExitKeys();

        float now = Time.RealTimeSinceStartup;
        offsetRealTime = now - lastRealTime;
        lastRealTime = now;

        StepDeferredInterstitial();
        float dt = Time.DeltaTime;
        if (!mCanShowBanner)
        {
            mBannerTimer += dt;
            if (mBannerTimer > mShowBannerOffestTime)
            {
                mBannerTimer = 0f;
                mCanShowBanner = true;
            }
        }
        if (!mCanShowInters)
        {
            mIntersTimer += dt;
            if (mIntersTimer > mShowIntersOffestTime)
            {
                mIntersTimer = 0f;
                mCanShowInters = true;
            }
        }
        if (PrefsTool.IsOpenHealthSystem)
        {
            mTimerAdd += dt;
            if (mTimerAdd > HealthCheckInterval)
            {
                CheckPlayTime();
                mTimerAdd = 0f;
            }
        }
        StepAutoAttackCountdown(dt);
        StepAdvertCountdown(dt);
    }

    // The back and Home keys belong to the host's exit flow on a phone; on the desktop the window's
    // close button quits and these keys do nothing here.
    private void CheckExitKeys()
    {
        if (!Version.IsAndroid()) return;
        if (Input.KeyDown(Key.Escape)) Exit();
        if (Input.KeyDown(Key.Home)) Exit();
    }

    private void StepDeferredInterstitial()
    {
        if (!IsShow) return;
        timer += offsetRealTime;
        if (timer < DeferredIntersDelay) return;
        // A request that finds none ready is dropped, not retried.
        if (Bridge.IsInterstitialReady()) Bridge.ShowInterstitial();
        timer = 0f;
        IsShow = false;
    }

    private void StepAutoAttackCountdown(float dt)
    {
        if (PrefsTool.AUTOTIMER < 1) return;
        intervalTime -= dt;
        if (intervalTime > 0f) return;
        // The overshoot is carried into the next second.
        intervalTime += 1f;
        PrefsTool.AUTOTIMER -= 1;
        int left = PrefsTool.AUTOTIMER;
        Events.DispatchClientEvent(ClientEventType.RefeshAutoTimer, [MinutesAndSeconds(left)]);
        if (left > 0) return;
        Log.Info("停止自动攻击");
        Events.DispatchClientEvent(ClientEventType.StopAutoAttack, EventManager.EmptyParams);
    }

    private void StepAdvertCountdown(float dt)
    {
        if (PrefsTool.ADTime <= 0) return;
        totalTime += dt;
        if (totalTime < 1f) return;
        PrefsTool.ADTime -= 1;
        Events.DispatchClientEvent(ClientEventType.SetTimer, [MinutesAndSeconds(PrefsTool.ADTime)]);
        // The overshoot is dropped.
        totalTime = 0f;
    }

    private static string MinutesAndSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    /// <summary>Starts the play-time stopwatch; a stored "nonage" of "true" turns the minors' limit on.</summary>
    public void Init()
    {
        stopwatch.Start();
        if (Preferences.Current.GetString(PrefsTool.NonageKey) == "true") PrefsTool.IsOpenHealthSystem = true;
    }

    private void CheckPlayTime()
    {
        // Stopped for the read and started again at once, keeping its total.
        stopwatch.Stop();
        long seconds = stopwatch.ElapsedMilliseconds / 1000;
        stopwatch.Start();
        if (seconds >= PrefsTool.GameTime) Events.DispatchClientEvent(ClientEventType.OpenNonAge, EventManager.EmptyParams);
    }

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        if (type != ClientEventType.ReturnGame) return;
        // Coming back from a rewarded video is no return from the background: skip one resume advert.
        if (Version.IsXiaoMi() || Version.IsDouYin()) TimerTool.IsFirstShowInters = false;
        else if (Version.IsOppo() || Version.IsVivo()) TimerTool.IsFirstShowSplash = false;
    }

    private void OnResumed()
    {
        if (Version.IsXiaoMi() || Version.IsDouYin())
        {
            if (TimerTool.IsFirstShowInters) ShowInters2();
            else TimerTool.IsFirstShowInters = true;
        }
        else if (Version.IsOppo() || Version.IsVivo())
        {
            if (TimerTool.IsFirstShowSplash) ShowSplash();
            else TimerTool.IsFirstShowSplash = true;
        }
    }
}
