using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The audio manager with its music source and one source per short sound.</summary>
public static class AudioBuilder
{
    // The music sits under the effects, so a capture is heard over it.
    private const float MusicVolume = 0.6f;
    private const float EffectVolume = 0.8f;

    public static AudioManager Build()
    {
        var root = new SceneObject("AudioManager");
        var music = root.AddComponent<AudioSource>();
        music.Clip = SoundEffects.Music;
        music.Loop = true;
        music.Volume = MusicVolume;

        var effects = new AudioSource?[SoundEffects.All.Length];
        foreach (var effect in SoundEffects.All)
        {
            var source = new SceneObject(effect.ToString(), root).AddComponent<AudioSource>();
            source.Clip = SoundEffects.ClipOf(effect);
            source.Volume = EffectVolume;
            effects[(int)effect] = source;
        }

        var manager = root.AddComponent<AudioManager>();
        manager.bgMusic = music;
        manager.effects = effects;
        return manager;
    }
}
