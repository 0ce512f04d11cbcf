using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The background music; one manager lives for the whole process.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public AudioSource? bgMusic;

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

    // Vibration needs no switching of its own: every pulse asks the stored switch first.
    public void StartShake() { }

    public void StopShake() { }
}
