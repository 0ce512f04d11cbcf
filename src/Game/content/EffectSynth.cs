
namespace TurfRun.Game;

/// <summary>
/// The short sounds of play, made here like the music and in its key (C major), so they sit in the
/// mix: a capture climbs a bright arpeggio, a kill lands a thump under a fifth, a pick-up is a quick
/// rising blip and a button a soft tick. Each starts and ends at silence, so none clicks.
/// </summary>
public static class EffectSynth
{
    public const int SampleRate = MusicSynth.SampleRate;

    // Well below full scale: effects come over the music, several at once.
    private const float Peak = 0.5f;

    public static short[] Render(SoundEffect effect)
    {
        var mix = effect switch
        {
            SoundEffect.Capture => Capture(),
            SoundEffect.Kill => Kill(),
            SoundEffect.PickUp => PickUp(),
            _ => Click(),
        };
        return ToPcm(mix);
    }

    private static float[] Capture()
    {
        var mix = new float[Samples(0.42f)];
        int[] arpeggio = [0, 4, 7, 12];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            float f = Note(12 + arpeggio[i]);
            Tone(mix, i * 0.06f, 0.2f, f, 0.5f, decay: 14f);
            Tone(mix, i * 0.06f, 0.2f, f * 2f, 0.12f, decay: 20f);
        }
        return mix;
    }

    private static float[] Kill()
    {
        var mix = new float[Samples(0.4f)];
        // The thump: a sine that falls in pitch as it dies away.
        int thump = Samples(0.16f);
        double phase = 0;
        for (int i = 0; i < thump; i++)
        {
            float t = (float)i / SampleRate;
            mix[i] += MathF.Sin((float)(phase * 2 * Math.PI)) * Envelope(t, 0.16f, 0.002f, decay: 20f) * 0.9f;
            phase += (70.0 + 160.0 * Math.Exp(-t * 35f)) / SampleRate;
        }
        Tone(mix, 0.02f, 0.3f, Note(19), 0.35f, decay: 9f, square: true);
        Tone(mix, 0.02f, 0.3f, Note(24), 0.3f, decay: 9f, square: true);
        return mix;
    }

    private static float[] PickUp()
    {
        var mix = new float[Samples(0.12f)];
        double phase = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = (float)i / SampleRate;
            phase += (Note(12) + 600f * t / 0.12f) / SampleRate;
            mix[i] = MathF.Sin((float)(phase * 2 * Math.PI)) * Envelope(t, 0.12f, 0.004f, decay: 18f);
        }
        return mix;
    }

    private static float[] Click()
    {
        var mix = new float[Samples(0.05f)];
        Tone(mix, 0f, 0.05f, Note(24), 0.6f, decay: 90f);
        Tone(mix, 0f, 0.05f, Note(12), 0.4f, decay: 60f);
        return mix;
    }

    private static int Samples(float seconds) => (int)(seconds * SampleRate);

    private static float Note(int semitonesFromMiddleC) => 261.6256f * MathF.Pow(2f, semitonesFromMiddleC / 12f);

    private static void Tone(float[] mix, float start, float length, float frequency, float volume, float decay, bool square = false)
    {
        int first = Samples(start);
        int count = Math.Min(Samples(length), mix.Length - first);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float phase = frequency * t % 1f;
            float wave = square ? (phase < 0.5f ? 0.6f : -0.6f) : MathF.Sin(phase * 2f * MathF.PI);
            mix[first + i] += wave * volume * Envelope(t, length, 0.003f, decay);
        }
    }

    // A short attack, an exponential fall, and a last few milliseconds that close to silence.
    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = MathF.Min(1f, t / attack);
        float close = MathF.Min(1f, (length - t) / 0.008f);
        return rise * MathF.Exp(-t * decay) * MathF.Max(0f, close);
    }

    private static short[] ToPcm(float[] mix) => PcmMix.Normalise(mix, Peak);
}
