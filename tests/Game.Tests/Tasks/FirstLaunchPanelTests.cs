/*
 * Walks a first launch from the start-up scene to the home screen, opens the achievement panel
 * with a real pointer press and reads its eight task rows. The log-in count of 1 comes from the
 * launch itself, as the store begins empty.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.StartUp;

namespace TurfRun.Game.Tests.Tasks;

public sealed class FirstLaunchPanelTests
{
    [Fact]
    public void After_the_very_first_launch_the_log_in_tasks_count_one_day_and_nothing_else_has_begun()
    {
        using var launch = new LaunchDriver(Preferences.OpenInMemory(), LaunchDriver.FirstLaunch);
        launch.StepIntoGameplay();
        launch.Host.Step();
        var home = Scenes.FindFirst<StartPage>()!;

        Press(launch.Host, home.BtnOpenAchievement!);

        var rows = Enumerable.Range(1, 8).Select(i => home.ObjAchievement!.Transform.Find("Card/ListArea/List/Content/Task" + i)!.GameObject.GetComponent<BaseTask>()!).ToArray();
        Assert.Equal(
            ["已登录天数（1/2)", "已登录天数（1/3)", "百分比：0.00%", "百分比：0.00%", "百分比：0%", "百分比：0%", "百分比：0%", "百分比：0%"],
            rows.Select(r => r.TxtDes!.Text));
        // One day out of two fills half the bar and one out of three a third, matching the (1/2)
        // and (1/3) texts.
        Assert.Equal([0.5f, 1f / 3f, 0f, 0f, 0f, 0f, 0f, 0f], rows.Select(r => r.ImgFill!.FillAmount));
        Assert.All(rows, r => Assert.True(r.ObjSlider!.ActiveInHierarchy));
        Assert.All(rows, r => Assert.False(r.ObjSign!.ActiveInHierarchy || r.BtnUse!.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// A press takes two frames, one with the pointer held on the button's centre and one with it
    /// released.
    /// </summary>
    private static void Press(GameHost host, Button button)
    {
        host.Input.PointerPosition = ((RectTransform)button.Transform).ScreenRect.Center;
        host.Input.PointerHeld = true;
        host.Step();
        host.Input.PointerHeld = false;
        host.Step();
    }
}
