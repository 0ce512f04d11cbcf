using TurfRun.Engine;

namespace TurfRun.Desktop.Audio;

/// <summary>
/// The sounds the host can make, by the clip names the game uses. The music is synthesised on a
/// worker thread at start-up so the first frame does not wait for it; until it is done the clip
/// reads as not ready and a source asking for it simply starts a little later.
/// </summary>
internal sealed class ClipLibrary
{
    public const string BackgroundMusic = "bgMusic";

    private readonly Task<byte[]> _music = Task.Run(() => WavFile.Encode(MusicSynth.Render(), MusicSynth.SampleRate));
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public bool TryGet(string clip, out byte[] wav)
    {
        wav = [];
        if (clip == BackgroundMusic)
        {
            if (!_music.IsCompleted) return false;
            wav = _music.Result;
            return true;
        }
        if (_reportedUnknown.Add(clip)) Log.Error($"No sound is made for the clip '{clip}'; that source stays silent.");
        return false;
    }
}
