/*
 * Drives the settings panel of a gameplay scene through SettingsScreen, which opens it with the
 * gear and finds buttons by name. A switch is checked both on the panel (text and sign) and in
 * what lies behind it: the audio source or the stored flag. A second SettingsScreen on the same
 * in-memory store plays the restart, so only what was stored can carry over. The event bus and the
 * bridge host are reached through static members, so the tests that change them put them back at
 * the end.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Platform;

namespace TurfRun.Game.Tests.Settings;

public class SettingPanelTests
{
    private const string MusicToggle = "BtnToggleMusic";
    private const string ShakeToggle = "BtnToggleShake";

    [Fact]
    public void On_a_fresh_install_both_switches_show_on_with_their_marks_and_music_plays()
    {
        var screen = new SettingsScreen();
        Assert.False(screen.PanelShows);

        screen.Open();

        Assert.True(screen.PanelShows);
        Assert.Equal(SettingsTexts.On, screen.Panel.txt!.Text);
        Assert.Equal(SettingsTexts.On, screen.Panel.txt2!.Text);
        Assert.True(screen.Panel.ObjSign!.ActiveInHierarchy);
        Assert.True(screen.Panel.ObjSign2!.ActiveInHierarchy);
        // Playing and muted are separate properties of the source, so both are needed to show that
        // the music can be heard.
        Assert.True(screen.Music.IsPlaying);
        Assert.False(screen.Music.Mute);
    }

    [Fact]
    public void Music_off_stops_at_once_is_stored_and_stays_off_after_a_restart()
    {
        var store = Preferences.OpenInMemory();
        var screen = new SettingsScreen(store);
        screen.Open();

        screen.Round.Click(screen.ButtonNamed(MusicToggle));
        Assert.False(screen.Music.IsPlaying);
        Assert.Equal(SettingsTexts.Off, screen.Panel.txt!.Text);
        Assert.False(screen.Panel.ObjSign!.ActiveInHierarchy);
        // The stored flag is inverted: 1 stands for off, and switching the music on again below
        // writes 0.
        Assert.Equal(1, store.GetInt(PrefsTool.BgMusicKey));

        var restarted = new SettingsScreen(store);
        // Read before the panel opens, because the stored choice has to reach the audio source
        // with the scene and not only once the switch is drawn.
        Assert.False(restarted.Music.IsPlaying);
        restarted.Open();
        Assert.Equal(SettingsTexts.Off, restarted.Panel.txt!.Text);
        Assert.False(restarted.Panel.ObjSign!.ActiveInHierarchy);

        restarted.Round.Click(restarted.ButtonNamed(MusicToggle));
        Assert.True(restarted.Music.IsPlaying);
        Assert.Equal(0, store.GetInt(PrefsTool.BgMusicKey));
    }

    [Fact]
    public void Vibration_off_is_stored_shown_and_read_again_when_the_panel_reopens()
    {
        var store = Preferences.OpenInMemory();
        var screen = new SettingsScreen(store);
        screen.Open();

        screen.Round.Click(screen.ButtonNamed(ShakeToggle));
        screen.Round.Click(screen.ButtonNamed(SettingPanelBuilder.CloseButtonName));
        Assert.False(screen.PanelShows);
        Assert.Equal(1, store.GetInt(PrefsTool.ShakeKey));
        // The two switches are independent: turning vibration off leaves the music playing, and
        // its text still reads on after reopening.
        Assert.True(screen.Music.IsPlaying);

        screen.Open();
        Assert.Equal(SettingsTexts.Off, screen.Panel.txt2!.Text);
        Assert.False(screen.Panel.ObjSign2!.ActiveInHierarchy);
        Assert.Equal(SettingsTexts.On, screen.Panel.txt!.Text);
    }

    [Theory]
    [InlineData("BtnPrivacyPolicy", ClientEventType.OpenPrivacyPolicyPanel)]
    [InlineData("BtnUserAgreement", ClientEventType.OpenUserAgreementPanel)]
    public void The_links_ask_for_their_panels_on_the_bus(string button, ClientEventType opens)
    {
        var screen = new SettingsScreen();
        var raised = new List<ClientEventType>();
        // The listener collects through OnHandle into raised; the list handed to its constructor
        // is not looked at.
        var listener = new Core.RecordingListener("links", []) { OnHandle = (type, _) => raised.Add(type) };
        var bus = GlobalObject<EventManager>.Instance;
        bus.RegisterClientEventListener(opens, listener);
        screen.Open();

        screen.Round.Click(screen.ButtonNamed(button));

        // Comparing the whole list also fails on a second raise of the same event from one click.
        Assert.Equal([opens], raised);
        bus.UnRegisterClientEventListener(opens, listener);
    }

    [Fact]
    public void Opening_asks_the_bridge_for_a_banner_then_an_interstitial_after_eight_tenths_of_a_second_and_closing_a_banner()
    {
        var journal = new List<string>();
        // The host is set before the screen is built, so requests made while the scene starts land
        // in this journal too and can be cleared below.
        SdkBridge.UseHost(new RecordingBridge(journal));
        try
        {
            var screen = new SettingsScreen();
            // Past the home screen's own adverts and those of the buff panel that opens beneath it.
            screen.Round.StepSeconds(3f);
            journal.Clear();

            screen.Open();
            Assert.Equal(["banner 0"], journal);
            // 0.7 seconds stays short of the 0.8 second delay; the next 0.15 brings the total to
            // 0.85 and passes it.
            screen.Round.Host.StepSeconds(0.7f);
            Assert.DoesNotContain("interstitial", journal);
            screen.Round.Host.StepSeconds(0.15f);
            Assert.Equal(["banner 0", "interstitial"], journal);

            screen.Round.Click(screen.ButtonNamed(SettingPanelBuilder.CloseButtonName));
            // Closing hides both kinds of advert before it asks for a new banner, and asks for no
            // second interstitial.
            Assert.Equal(["banner 0", "interstitial", "hide banner", "hide big native", "banner 0"], journal);
        }
        finally
        {
            SdkBridge.UseHost(new EmptySdkBridge());
        }
    }
}
