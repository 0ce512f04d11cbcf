using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Every clip the game's audio sources play, synthesised from code: the music and the effects.</summary>
public static class GameSounds
{
    public static IReadOnlyList<SoundClip> Synthesise()
    {
        var clips = new List<SoundClip>(SoundEffects.All.Length + 1);
        foreach (var effect in SoundEffects.All)
            clips.Add(new SoundClip(SoundEffects.ClipOf(effect), EffectSynth.Render(effect), EffectSynth.SampleRate));
        clips.Add(new SoundClip(SoundEffects.Music, MusicSynth.Render(), MusicSynth.SampleRate));
        return clips;
    }
}
