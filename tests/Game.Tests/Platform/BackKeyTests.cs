/*
 * Checks that each press of Escape closes the topmost panel and no more. The test opens the task
 * panel with a click and the settings over it by event, then presses Escape three times and looks
 * at what is still active.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Platform;

public class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_settings_over_the_tasks_then_the_tasks_and_then_nothing_more()
    {
        var round = new RoundDriver();
        var home = round.Home;
        round.Click(home.BtnOpenAchievement!);
        // The open task panel covers the gear, so the settings come up over it from their event alone.
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.OpenSettingPanel, EventManager.EmptyParams);
        round.Step();
        var settings = Scenes.FindFirst<UiCanvas_SettingPanel>(includeInactive: true)!;
        Assert.True(settings.GameObject.ActiveSelf);

        PressEscape(round);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(home.ObjAchievement!.ActiveSelf);
        PressEscape(round);
        Assert.False(home.ObjAchievement.ActiveSelf);
        // With both panels closed, a further press must leave the home screen in place.
        PressEscape(round);

        Assert.True(round.HomeShows);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that the next call counts as a
    /// new press.
    /// </summary>
    private static void PressEscape(RoundDriver round)
    {
        round.Host.Input.KeysHeld.Add(Key.Escape);
        round.Step();
        round.Host.Input.KeysHeld.Remove(Key.Escape);
        round.Step();
    }
}
