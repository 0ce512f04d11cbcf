using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Offers one of two start buffs before the round; closing the panel, with or without the buff,
/// starts the round.
/// </summary>
public sealed class BuffPanel : Component
{
    public const int SpeedBuff = 0;
    public const int BlockBuff = 1;
    private const int BlockBuffAmount = 30;

    public int intBuffType;
    public TextLabel? txtDes;
    public Image? Img;
    public Button? BtnClose;
    public Button? BtnClaim;
    public string? sprite1;
    public string? sprite2;
    public readonly List<BuffItem> items = new();

    protected override void Awake()
    {
        items.Add(new BuffItem { id = 1, des = GameTexts.SpeedBuff, sprite = sprite1 });
        items.Add(new BuffItem { id = 2, des = GameTexts.BlockBuff, sprite = sprite2 });
        BtnClose?.OnClick.AddListener(OnClickCloseBtn);
        BtnClaim?.OnClick.AddListener(OnClickClaim2Btn);
    }

    protected override void OnEnable()
    {
        intBuffType = GameRandom.Range(0, 2);
        SetBuff(items[intBuffType]);
        SDKManager.Instance.ShowBanner("0");
        SDKManager.Instance.ShowInters();
    }

    protected override void OnDisable() => SDKManager.Instance.ShowBanner("0");

    public void SetBuff(BuffItem item)
    {
        if (txtDes is not null) txtDes.Text = item.des;
        if (Img is not null) Img.Icon = item.sprite;
    }

    public void OnClickCloseBtn()
    {
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.StartGame, EventManager.EmptyParams);
        GameObject.SetActive(false);
    }

    /// <summary>Claims the offer through a rewarded advert; its result comes to <see cref="OnRewardResult"/>.</summary>
    public void OnClickClaim2Btn()
    {
        SdkBridge.Current.OnRewardVideoResult = OnRewardResult;
        SDKManager.Instance.ShowReward();
    }

    /// <summary>The rewarded advert's result: "1" earns the buff on show and starts the round.</summary>
    public void OnRewardResult(string code)
    {
        if (code != "1") return;
        var events = GlobalObject<EventManager>.Instance;
        if (intBuffType != SpeedBuff) events.DispatchClientEvent(ClientEventType.AddBlocks, [BlockBuffAmount]);
        else events.DispatchClientEvent(ClientEventType.AddSpeed, EventManager.EmptyParams);
        OnClickCloseBtn();
    }
}
