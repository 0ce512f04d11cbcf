/*
 * Checks the advert facade itself: its lifetime, login and payment, the exit keys and the
 * analytics events of game buttons. Each test builds a FacadeFixture, acts on the facade or the
 * scene, steps the host where a frame is needed, and reads the requests from the fixture's journal
 * or bridge.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public class FacadeTests
{
    [Theory]
    [InlineData(Market.XiaoMi, 0f)]
    [InlineData(Market.DouYin, 15f)]
    public void The_facade_is_made_once_on_a_kept_object_with_its_markets_cool_downs(Market market, float coolDown)
    {
        using var f = new FacadeFixture(market);

        Assert.Same(f.Sdk, SDKManager.Instance);
        Assert.Equal("SDKManager", f.Sdk.Name);
        Assert.Equal(coolDown, SDKManager.mShowBannerOffestTime);
        Assert.Equal(coolDown, SDKManager.mShowIntersOffestTime);
        // Loading an empty scene would remove an ordinary object. Getting the same instance
        // afterwards shows that the facade outlives scene changes.
        Scenes.Register("Empty", _ => { });
        Scenes.Load("Empty");
        Assert.Same(f.Sdk, SDKManager.Instance);
    }

    [Fact]
    public void Destroying_the_facade_quits_the_application()
    {
        using var f = new FacadeFixture();
        int quits = 0;
        void Count() => quits++;
        Engine.Platform.QuitRequested += Count;

        Component.Destroy(f.Sdk.GameObject);
        // The quit is counted after a frame, so that the destruction has taken effect.
        f.Host.Step();

        // The event is static, so the handler is removed before the world of the next test.
        Engine.Platform.QuitRequested -= Count;
        Assert.Equal(1, quits);
        // Asking for the instance after the destruction yields a new facade, not the destroyed
        // one.
        Assert.NotSame(f.Sdk, SDKManager.Instance);
    }

    /// <summary>
    /// Without a login, Pay asks for the login and sends no payment. With one, Login just logs that
    /// the player is logged in, and Pay passes on the amount and the product.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "login" }, new[] { "login" })]
    [InlineData(true, new string[0], new[] { "pay 6 gem" })]
    public void Login_and_payment_ask_for_the_login_until_the_player_is_logged_in(bool loggedIn, string[] login, string[] pay)
    {
        using var f = new FacadeFixture();
        using var log = new LogCapture();
        f.Bridge.IsLoggedIn = loggedIn;

        f.Sdk.Login();
        Assert.Equal(login, f.Journal);
        Assert.Equal(loggedIn, log.AllMessages.Contains("玩家已经登录"));
        // Emptied so that the second comparison sees what Pay asked for and not the login before
        // it.
        f.Journal.Clear();
        f.Sdk.Pay(6, "gem", "宝石", "一袋宝石");
        Assert.Equal(pay, f.Journal);
    }

    [Theory]
    [InlineData(true, Key.Escape, 1)]
    [InlineData(true, Key.Home, 1)]
    [InlineData(false, Key.Escape, 0)]
    [InlineData(false, Key.Home, 0)]
    public void The_back_and_home_keys_hand_over_to_the_hosts_exit_on_android_only(bool android, Key key, int exits)
    {
        using var f = new FacadeFixture(android: android);

        f.Host.Input.KeysHeld.Add(key);
        f.Host.Step();
        f.Host.Input.KeysHeld.Remove(key);
        f.Host.Step();

        Assert.Equal(exits, f.Bridge.Count("exit"));
    }

    /// <summary>
    /// The part may stand anywhere in the name, and its case must match, so "startgame_bt" sends
    /// nothing. A name with two known parts sends one event: "TiShi_Bt GetAnswerTip_Bt" gives that
    /// of TiShi_Bt.
    /// </summary>
    [Theory]
    [InlineData("HomeReturn_Bt", "MainUI_show")]
    [InlineData("Btn StartGame_Bt", "MainUI_Start_Click")]
    [InlineData("StartGame_Bt TiShi_Bt", "MainUI_Start_Click")]
    [InlineData("TiShi_Bt GetAnswerTip_Bt", "promote_Vclick")]
    [InlineData("GetAnswerTip_Bt", "video_promote_Vclick")]
    [InlineData("SelectLv_Bt", "MainUI_GameSel_Click")]
    [InlineData("startgame_bt", null)]
    [InlineData("BtnClose", null)]
    public void A_game_button_sends_the_event_of_the_first_name_part_it_carries(string objectName, string? sent)
    {
        using var f = new FacadeFixture();
        var obj = new SceneObject(objectName);
        obj.AddComponent<Button>();
        obj.AddComponent<GameButtons>();
        // Gives GameButtons a frame to start before the click is invoked.
        f.Host.Step();

        obj.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(sent is null ? [] : ["event " + sent], f.Journal);
    }
}
