using TurfRun.Engine;

namespace TurfRun.Desktop.Audio;

/// <summary>
/// The sounds the host can play, by the clip names the game uses. The game synthesises them on a
/// worker thread at start-up so the first frame does not wait for them; until that is done a clip
/// reads as not ready and a source asking for it simply starts a little later.
/// </summary>
internal sealed class ClipLibrary(Func<IReadOnlyList<SoundClip>> synthesise)
{
    private readonly Task<Dictionary<string, byte[]>> _clips = Task.Run(() => Encode(synthesise()));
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

    private static Dictionary<string, byte[]> Encode(IReadOnlyList<SoundClip> sounds)
    {
        var clips = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var sound in sounds) clips[sound.Name] = WavFile.Encode(sound.Samples, sound.SampleRate);
        return clips;
    }
}
