namespace TurfRun.Engine;

/// <summary>
/// Plays a named clip; the host owns the sound device and follows what sources ask for. With no
/// device the game runs silent and nothing else changes.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Name of the clip, e.g. "bgMusic"; the host knows how to make it.</summary>
    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Rises with every <see cref="Play"/>, so the host restarts a clip asked for again while it still plays.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The sources of the current world.</summary>
    public static IReadOnlyList<AudioSource> All => World.Current.AudioSources;

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;
    public void Pause() => IsPlaying = false;

    protected internal override void Awake()
    {
        GameObject.World.AudioSources.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy()
    {
        IsPlaying = false;
        GameObject.World.AudioSources.Remove(this);
    }
}
