namespace TurfRun.Game;

/// <summary>The short sounds of play; each is a clip of its own, named by <see cref="SoundEffects.ClipOf"/>.</summary>
public enum SoundEffect { Capture, Kill, PickUp, Click }

public static class SoundEffects
{
    public const string Music = "bgMusic";

    public static readonly SoundEffect[] All = Enum.GetValues<SoundEffect>();

    public static string ClipOf(SoundEffect effect) => effect switch
    {
        SoundEffect.Capture => "capture",
        SoundEffect.Kill => "kill",
        SoundEffect.PickUp => "pickup",
        _ => "click",
    };
}
