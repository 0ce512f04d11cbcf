/*
 * Checks the privacy policy and the user agreement: which texts a market loads, and how their
 * panels show, scroll and close. PrivacyPolicyTool keeps texts and heights in static state, filled
 * at start-up according to Version.Market. A test therefore sets the market before it builds a
 * RoundDriver or calls the loader, and Dispose restores both.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Platform;

public sealed class DocumentPanelTests : IDisposable
{
    /// <summary>
    /// The market goes first because the loader chooses the documents by it. Loading again replaces
    /// what a test has reset or loaded for another market.
    /// </summary>
    public void Dispose()
    {
        Version.Market = Market.XiaoMi;
        PrivacyPolicyTool.LoadUserAgreement();
    }

    [Fact]
    public void Before_any_loader_has_run_the_privacy_panel_shows_an_empty_text_of_height_zero()
    {
        _ = new RoundDriver();
        // Comes after the driver, because start-up loads the documents and would fill them in
        // again.
        PrivacyPolicyTool.Reset();

        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.OpenPrivacyPolicyPanel, EventManager.EmptyParams);

        var text = Scenes.FindObject(UiCanvas_PrivacyPolicy.ContentName)!;
        Assert.Equal("", text.GetComponent<TextLabel>()!.Text);
        Assert.Equal(0f, ((RectTransform)text.Transform).SizeDelta.Y);
    }

    /// <summary>
    /// Oppo and Vivo expect the same name, and both documents of a market must carry it. The
    /// opening words checked below make sure that the two texts are not swapped.
    /// </summary>
    [Theory]
    [InlineData(Market.XiaoMi, "Dalvenn")]
    [InlineData(Market.Oppo, "Pelmora")]
    [InlineData(Market.Vivo, "Pelmora")]
    public void Each_market_loads_its_own_documents_at_start_up(Market market, string maker)
    {
        Version.Market = market;
        _ = new RoundDriver();

        Assert.Contains(maker, PrivacyPolicyTool.PrivacyPolicyContent);
        Assert.Contains(maker, PrivacyPolicyTool.UserAgreementContent);
        Assert.StartsWith("隐私政策", PrivacyPolicyTool.PrivacyPolicyContent);
        Assert.StartsWith("用户协议", PrivacyPolicyTool.UserAgreementContent);
    }

    [Fact]
    public void Another_market_loads_no_documents()
    {
        // Clears what an earlier load left behind. Without this the empty text below would say
        // nothing about the loader.
        PrivacyPolicyTool.Reset();
        Version.Market = Market.DouYin;

        PrivacyPolicyTool.LoadUserAgreement();

        Assert.Equal("", PrivacyPolicyTool.PrivacyPolicyContent);
        Assert.Equal(0, PrivacyPolicyTool.PrivacyPolicyHeight);
    }

    [Theory]
    [InlineData(ClientEventType.OpenPrivacyPolicyPanel, UiCanvas_PrivacyPolicy.ContentName, UiCanvas_PrivacyPolicy.CloseName)]
    [InlineData(ClientEventType.OpenUserAgreementPanel, UiCanvas_UserAgreement.ContentName, UiCanvas_UserAgreement.CloseName)]
    public void A_document_opens_from_its_home_screen_link_as_tall_as_its_text_and_scrolls_on_a_wide_screen(ClientEventType opens, string contentName, string closeName)
    {
        var round = new RoundDriver();
        // A wide, low screen leaves little height for the text, so it has to scroll.
        round.Host.SetScreenSize(1280, 720);
        round.Step();
        // The two link types share no closer type here, so the cast to Component gives the
        // conditional a common one.
        var link = opens == ClientEventType.OpenPrivacyPolicyPanel
            ? round.Home.GetComponentInChildren<PrivacyPolicyButton>()!
            : (Component)round.Home.GetComponentInChildren<UserAgreementButton>()!;

        round.Click(link.GetComponent<Button>()!);

        var text = Scenes.FindObject(contentName)!;
        var label = text.GetComponent<TextLabel>()!;
        int height = opens == ClientEventType.OpenPrivacyPolicyPanel ? PrivacyPolicyTool.PrivacyPolicyHeight : PrivacyPolicyTool.UserAgreementHeight;
        Assert.Equal(opens == ClientEventType.OpenPrivacyPolicyPanel ? PrivacyPolicyTool.PrivacyPolicyContent : PrivacyPolicyTool.UserAgreementContent, label.Text);
        // The text fits its area with room to spare, and no more than a line's worth.
        float laid = TextMetrics.WrappedHeight(label.Text, label.FontSize, label.Bold, PrivacyPolicyTool.TextWidth);
        // The loaded height may exceed the measured one by 1 up to three font sizes; a font size
        // of 20, for example, would allow 1 to 60. Too small a height would cut the text off, too
        // large a one would leave a blank end.
        Assert.InRange(height - laid, 1f, 3f * label.FontSize);
        Assert.Equal(height, ((RectTransform)text.Transform).SizeDelta.Y);
        var view = text.GetComponentInParent<ScrollView>()!;
        Assert.True(view.MaxScroll > 0f, "the text fits a wide screen, so nothing scrolls");
        // Reading the position back shows that the end of the text can really be reached.
        view.ScrollPosition = view.MaxScroll;
        Assert.Equal(view.MaxScroll, view.ScrollPosition);

        round.Click(Scenes.FindObject(closeName)!.GetComponent<Button>()!);
        // A closed panel's text is no longer found by name, so the lookup is also the check that
        // it closed.
        Assert.Null(Scenes.FindObject(contentName));
    }
}
