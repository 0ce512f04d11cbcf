/*
 * Restarts the scene and checks that the audio manager from the first load survives alone, with
 * its music still playing.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Settings;

public class AudioManagerTests
{
    [Fact]
    public void A_second_audio_manager_removes_its_own_object_and_the_first_keeps_its_music()
    {
        var round = new RoundDriver();
        var first = AudioManager.instance!;
        var music = first.bgMusic!;

        round.Manager.RestartScene();
        round.Step();

        Assert.Same(first, AudioManager.instance);
        Assert.Same(music, first.bgMusic);
        Assert.Same(first, Assert.Single(Scenes.FindAll<AudioManager>(includeInactive: true)));
        // Inactive objects are searched too, so a second music source that was merely switched off
        // would be caught.
        Assert.Single(Scenes.FindAll<AudioSource>(includeInactive: true), s => s.Clip == SoundEffects.Music);
        Assert.True(music.IsPlaying);
    }
}
