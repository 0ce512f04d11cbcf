namespace TurfRun.Game;

/// <summary>
/// The background music, made here instead of shipped: 32 bars at 120 beats a minute in C major
/// (one minute and four seconds) with offbeat chords, a bouncing bass, a square-wave melody that
/// moves through the scale in call-and-answer phrases, and a light drum kit. Note tails past the
/// end wrap to the start, so the loop has no seam.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = 44100;
    public const int BeatsPerMinute = 120;
    public const int Bars = 32;
    private const int BeatsPerBar = 4;

    // Six decibels under full scale: room for the sound effects on top, and no clipping after resampling.
    public const float Peak = 0.5f;

    private static readonly float SecondsPerBeat = 60f / BeatsPerMinute;

    /// <summary>Chord roots (semitones above C) and minor flags, one chord per bar, in two 8-bar phrases.</summary>
    private static readonly (int Root, bool Minor)[] PhraseA = [(0, false), (7, false), (9, true), (5, false), (0, false), (7, false), (5, false), (7, false)];
    private static readonly (int Root, bool Minor)[] PhraseB = [(9, true), (5, false), (0, false), (7, false), (9, true), (5, false), (2, true), (7, false)];

    /// <summary>
    /// Melody motifs, eighth notes as steps of the C major scale above the bar's chord root (0 the
    /// root, 2 its third, 4 its fifth, 7 its octave; the steps between are passing notes), −1 a
    /// rest, −2 a held note. Counting in the scale keeps every note in the key over every chord.
    /// </summary>
    private static readonly int[][] Motifs =
    [
        [4, -2, 3, 2, 4, -2, 7, -2],
        [7, 6, 4, -2, 2, 3, 4, -2],
        [2, -2, 4, 2, 1, -2, 0, -2],
        [4, 5, 4, 2, 0, -2, -1, -1],
    ];

    /// <summary>Which motif each bar of an 8-bar phrase sings: a call, its answer, and a close on the root; the last bar rests.</summary>
    private static readonly int[] PhraseMotifs = [0, 1, 0, 3, 0, 1, 2, -1];

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private const int HighestMelodyNote = 24;

    public static short[] Render()
    {
        int length = (int)(Bars * BeatsPerBar * SecondsPerBeat * SampleRate);
        var mix = new float[length];
        var noise = new NoiseSource(12345u);
        for (int bar = 0; bar < Bars; bar++)
        {
            var (root, minor) = ChordOf(bar);
            float barStart = bar * BeatsPerBar * SecondsPerBeat;
            AddChords(mix, barStart, root, minor);
            AddBass(mix, barStart, root, minor);
            AddMelody(mix, barStart, root, bar);
            AddDrums(mix, barStart, bar, noise);
        }
        return ToPcm(mix);
    }

    private static (int Root, bool Minor) ChordOf(int bar)
    {
        int phrase = bar / 8;
        return (phrase % 2 == 0 ? PhraseA : PhraseB)[bar % 8];
    }

    private static float Frequency(int semitonesFromMiddleC) => 261.6256f * MathF.Pow(2f, semitonesFromMiddleC / 12f);

    private static int[] ChordTones(int root, bool minor) => [root, root + (minor ? 3 : 4), root + 7, root + 12];

    private static void AddChords(float[] mix, float barStart, int root, bool minor)
    {
        var tones = ChordTones(root, minor);
        for (int eighth = 1; eighth < 8; eighth += 2)
        {
            float start = barStart + eighth * SecondsPerBeat / 2f;
            for (int t = 0; t < 3; t++)
                AddNote(mix, start, 0.2f, Frequency(tones[t] - 12), 0.06f, Wave.Triangle, attack: 0.005f, release: 0.08f);
        }
    }

    private static void AddBass(float[] mix, float barStart, int root, bool minor)
    {
        // Root, fifth, octave, and a walk up through the chord's own third into the next bar: every
        // note belongs to the chord, so the bass never leaves the key.
        int third = minor ? 3 : 4;
        int[] pattern = [0, 0, 7, 0, 12, 0, 7, third];
        for (int eighth = 0; eighth < 8; eighth++)
        {
            float start = barStart + eighth * SecondsPerBeat / 2f;
            AddNote(mix, start, 0.22f, Frequency(root - 24 + pattern[eighth]), 0.2f, Wave.Triangle, attack: 0.004f, release: 0.05f);
        }
    }

    private static void AddMelody(float[] mix, float barStart, int root, int bar)
    {
        int motifIndex = PhraseMotifs[bar % 8];
        if (motifIndex < 0) return;
        var motif = Motifs[motifIndex];
        // The third phrase lifts an octave for variety.
        int octave = bar / 8 == 2 ? 12 : 0;
        int rootStep = Array.IndexOf(MajorScale, root);
        for (int eighth = 0; eighth < 8; eighth++)
        {
            int step = motif[eighth];
            if (step < 0) continue;
            int held = 1;
            while (eighth + held < 8 && motif[eighth + held] == -2) held++;
            float start = barStart + eighth * SecondsPerBeat / 2f;
            float duration = held * SecondsPerBeat / 2f * 0.9f;
            int degree = rootStep + step;
            int semitones = 12 * (degree / 7) + MajorScale[degree % 7] + octave;
            // A square wave turns shrill above the C two octaves over middle C.
            if (semitones > HighestMelodyNote) semitones -= 12;
            AddNote(mix, start, duration, Frequency(semitones), 0.085f, Wave.Square, attack: 0.01f, release: 0.12f);
        }
    }

    private static void AddDrums(float[] mix, float barStart, int bar, NoiseSource noise)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            float start = barStart + beat * SecondsPerBeat;
            if (beat % 2 == 0) AddKick(mix, start);
            else AddSnare(mix, start, noise);
        }
        for (int eighth = 0; eighth < 8; eighth++)
            AddHat(mix, barStart + eighth * SecondsPerBeat / 2f, eighth % 2 == 1 ? 0.05f : 0.03f, noise);
        if (bar % 4 == 3) AddSnare(mix, barStart + 3.5f * SecondsPerBeat, noise);
    }

    private enum Wave { Triangle, Square }

    private static void AddNote(float[] mix, float start, float duration, float frequency, float volume, Wave wave, float attack, float release)
    {
        int first = (int)(start * SampleRate);
        int count = (int)((duration + release) * SampleRate);
        float phaseStep = frequency / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float envelope = t < attack ? t / attack : t < duration ? 1f - 0.3f * (t - attack) / MathF.Max(duration, 1e-3f) : MathF.Max(0f, 0.7f * (1f - (t - duration) / release));
            float phase = i * phaseStep % 1f;
            float sample = wave == Wave.Square ? (phase < 0.25f ? 1f : -0.33f) : 4f * MathF.Abs(phase - 0.5f) - 1f;
            mix[(first + i) % mix.Length] += sample * envelope * volume;
        }
    }

    private static void AddKick(float[] mix, float start)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(0.18f * SampleRate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            phase += (50f + 110f * MathF.Exp(-t * 30f)) / SampleRate;
            mix[(first + i) % mix.Length] += MathF.Sin(phase * 2f * MathF.PI) * MathF.Exp(-t * 18f) * 0.35f;
        }
    }

    private static void AddSnare(float[] mix, float start, NoiseSource noise)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(0.14f * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float body = MathF.Sin(t * 190f * 2f * MathF.PI) * MathF.Exp(-t * 40f) * 0.5f;
            mix[(first + i) % mix.Length] += (noise.Next() * MathF.Exp(-t * 25f) + body) * 0.12f;
        }
    }

    private static void AddHat(float[] mix, float start, float volume, NoiseSource noise)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(0.035f * SampleRate);
        float previous = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            // The difference of successive noise samples keeps only the hiss.
            float n = noise.Next();
            mix[(first + i) % mix.Length] += (n - previous) * MathF.Exp(-t * 120f) * volume;
            previous = n;
        }
    }

    private static short[] ToPcm(float[] mix)
    {
        // A gentle low-pass takes the fizz off the square wave's upper harmonics.
        float smoothed = mix[^1];
        for (int i = 0; i < mix.Length; i++) mix[i] = smoothed += 0.45f * (mix[i] - smoothed);
        return PcmMix.Normalise(mix, Peak);
    }

    /// <summary>A fixed noise sequence, so the music is the same on every run.</summary>
    private sealed class NoiseSource(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) / 8388608f - 1f;
        }
    }
}
