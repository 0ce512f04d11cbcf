/*
 * Keeps one music stream per playing source and brings the streams in line with the sources each
 * time Update runs. Update clears the Seen marks, lets Follow create, start, stop and feed
 * streams, then releases the voices whose source has left AudioSource.All. Update has to run
 * steadily, because raylib refills a music stream's buffers only when asked. Without a device,
 * Update and Dispose do nothing.
 */
using Raylib_cs;
using TurfRun.Engine;

namespace TurfRun.Desktop.Audio;

/// <summary>
/// Owns the sound device and follows the game's audio sources: a source that starts playing, or is
/// asked to play again, starts its clip from the beginning, muting silences it, stopping stops it.
/// Without a device the game runs silent and this says so once.
/// </summary>
internal sealed class AudioHost : IDisposable
{
    private sealed class Voice
    {
        /// <summary>
        /// A field rather than a property, because Music is a struct and Follow sets Looping on it
        /// in place.
        /// </summary>
        public Music Stream;
        public bool Playing;
        public int PlayCount;
        public bool Seen;
    }

    private readonly ClipLibrary _clips;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private readonly bool _ready;

    public AudioHost(ClipLibrary clips)
    {
        _clips = clips;
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Log.Info("No audio device could be opened; the game runs silent.");
    }

    public void Update()
    {
        if (!_ready) return;
        foreach (var voice in _voices.Values) voice.Seen = false;
        var sources = AudioSource.All;
        for (int i = 0; i < sources.Count; i++) Follow(sources[i]);
        foreach (var (source, voice) in _voices)
            if (!voice.Seen) _gone.Add(source);
        foreach (var source in _gone)
        {
            Release(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    private void Follow(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            // Without a voice nothing is remembered, so a clip that is not ready yet is asked for
            // again at the next Update.
            if (!source.IsPlaying || !_clips.TryGet(source.Clip, out var wav)) return;
            voice = new Voice { Stream = Raylib.LoadMusicStreamFromMemory(".wav", wav) };
            _voices.Add(source, voice);
        }
        voice.Seen = true;
        // A stream that failed to load has no frames; its voice stays, so the load is not retried
        // each frame.
        if (voice.Stream.FrameCount == 0) return;

        bool wanted = source.IsPlaying && source.IsActiveAndEnabled;
        // A changed PlayCount means another Play: going from 3 to 4 while playing stops the
        // stream, which rewinds it, and starts it again.
        if (wanted && (!voice.Playing || voice.PlayCount != source.PlayCount))
        {
            Raylib.StopMusicStream(voice.Stream);
            Raylib.PlayMusicStream(voice.Stream);
        }
        else if (!wanted && voice.Playing)
        {
            Raylib.StopMusicStream(voice.Stream);
        }
        voice.Playing = wanted;
        voice.PlayCount = source.PlayCount;
        if (!wanted) return;
        voice.Stream.Looping = source.Loop;
        Raylib.SetMusicVolume(voice.Stream, source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f));
        Raylib.UpdateMusicStream(voice.Stream);
    }

    private static void Release(Voice voice)
    {
        if (voice.Stream.FrameCount == 0) return;
        Raylib.StopMusicStream(voice.Stream);
        Raylib.UnloadMusicStream(voice.Stream);
    }

    public void Dispose()
    {
        if (!_ready) return;
        // Streams are unloaded before the device that plays them closes.
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
