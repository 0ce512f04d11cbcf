using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The background music and the short sounds of play; one manager lives for the whole process.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public AudioSource? bgMusic;

    /// <summary>One source per sound effect, in the order of <see cref="SoundEffect"/>.</summary>
    public AudioSource?[] effects = [];

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Scenes.Persist(GameObject);
    }

    public void PlayBgMusic()
    {
        if (!PrefsTool.CanPlayBg() || bgMusic is null) return;
        PrefsTool.SetBgMusic(0);
        bgMusic.Mute = false;
        bgMusic.Stop();
        bgMusic.Play();
    }

    public void MuteBgMusic()
    {
        if (bgMusic is not null)
        {
            bgMusic.Mute = true;
            bgMusic.Stop();
        }
        PrefsTool.SetBgMusic(1);
    }

    /// <summary>Plays a short sound from its start. The game has one sound switch: with the music off, effects are silent too.</summary>
    public void PlayEffect(SoundEffect effect)
    {
        if (!PrefsTool.CanPlayBg()) return;
        int index = (int)effect;
        if (index < effects.Length && effects[index] is { } source) source.Play();
    }

    /// <summary>The sound of any button of the screens; bound to each button as it is built.</summary>
    public static void PlayClick() => instance?.PlayEffect(SoundEffect.Click);

    // Vibration needs no switching of its own: every pulse asks the stored switch first.
    public void StartShake() { }

    public void StopShake() { }
}
