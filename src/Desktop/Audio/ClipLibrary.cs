using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Audio;

/// <summary>
/// The sounds the host can make, by the clip names the game uses. They are synthesised on a worker
/// thread at start-up so the first frame does not wait for them; until that is done a clip reads as
/// not ready and a source asking for it simply starts a little later.
/// </summary>
internal sealed class ClipLibrary
{
    private readonly Task<Dictionary<string, byte[]>> _clips = Task.Run(Synthesise);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public bool TryGet(string clip, out byte[] wav)
    {
        wav = [];
        if (!_clips.IsCompleted) return false;
        if (_clips.Result.TryGetValue(clip, out var found))
        {
            wav = found;
            return true;
        }
        if (_reportedUnknown.Add(clip)) Log.Error($"No sound is made for the clip '{clip}'; that source stays silent.");
        return false;
    }

    private static Dictionary<string, byte[]> Synthesise()
    {
        var clips = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var effect in SoundEffects.All)
            clips[SoundEffects.ClipOf(effect)] = WavFile.Encode(EffectSynth.Render(effect), EffectSynth.SampleRate);
        clips[SoundEffects.Music] = WavFile.Encode(MusicSynth.Render(), MusicSynth.SampleRate);
        return clips;
    }
}
