/*
 * Checks the round controller and the screens around a round: the replay count, the single
 * controller, the home screen, the next button and the music. Tests that depend on saved values
 * fill an in-memory store before building the driver, because the scene reads it while starting
 * up. The rest build a plain driver and act through clicks or direct calls.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class RoundControllerTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    public void The_replay_count_starts_from_the_stored_level_or_one(int? stored, int expected)
    {
        var store = Preferences.OpenInMemory();
        // Null leaves the key out altogether, while 0 is really written. Both must give a count of
        // 1, and a stored 4 is kept as it is.
        if (stored is { } level) store.SetInt("CurrentLevel", level);
        var round = new RoundDriver(store);

        Assert.Equal(expected, round.Manager._currentLevel);
    }

    [Fact]
    public void A_second_controller_leaves_the_first_in_charge_and_removes_itself()
    {
        var round = new RoundDriver();
        var first = round.Manager;

        var second = new SceneObject("GameManager").AddComponent<GameManager>();
        // The check follows a step, since the extra controller need only be gone by then. The
        // static reference must still point at the first one.
        round.Step();

        Assert.Same(first, GameManager.gm);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void The_home_screen_shows_the_stored_best_as_text_and_bar()
    {
        var store = Preferences.OpenInMemory();
        store.SetFloat("BestAreaPercent", 42.5f);
        var round = new RoundDriver(store);

        Assert.Equal("42.50%", round.Home.TxtBest!.Text);
        Assert.Equal(0.425f, round.Home.ImgFill!.FillAmount, 5);
    }

    [Fact]
    public void The_tasks_panel_opens_and_closes_over_the_home_screen()
    {
        var round = new RoundDriver();
        var home = round.Home;

        round.Click(home.BtnOpenAchievement!);
        Assert.True(home.ObjAchievement!.ActiveInHierarchy);
        round.Click(home.BtnCloseAchievement!);

        Assert.False(home.ObjAchievement.ActiveInHierarchy);
        Assert.True(round.HomeShows);
    }

    [Fact]
    public void The_next_button_grows_from_a_tenth_to_full_size_in_a_second()
    {
        var round = new RoundDriver();
        var next = round.Menu._buttonNext!;
        round.Menu.GameOver();

        round.Menu.ShowButtonNext();
        // Read before any step, so the call itself must set the starting size. After one second
        // the scale must equal one exactly, with no remainder from the animation.
        Assert.Equal(new Vector3(0.1f), next.Transform.LocalScale);
        round.StepSeconds(1f);

        Assert.Equal(Vector3.One, next.Transform.LocalScale);
        Assert.True(round.NextButtonShows);
    }

    [Fact]
    public void Music_plays_from_each_load_unless_switched_off()
    {
        var round = new RoundDriver();
        var music = AudioManager.instance!.bgMusic!;
        Assert.True(music.IsPlaying);
        Assert.Equal("bgMusic", music.Clip);
        Assert.True(music.Loop);

        // Muting comes before the reload, so the reloaded scene has to respect the stored choice.
        // The same audio source must still be in use afterwards, and a stored 1 means the music is
        // off.
        AudioManager.instance.MuteBgMusic();
        round.Manager.RestartScene();
        round.Step();

        Assert.Same(music, AudioManager.instance.bgMusic);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, Preferences.Current.GetInt("BgMusic"));
    }
}
