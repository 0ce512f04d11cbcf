/*
 * Checks the synthesised audio by measuring the rendered 16-bit samples rather than comparing them
 * with stored ones. The music tests take the whole loop from MusicSynth and look at its length,
 * level, gaps and seam; the effect test applies similar limits to what EffectSynth returns.
 * MusicSynth.Peak ties the two together, as effects may not rise above it. The last test reads an
 * encoded WAV back at fixed byte offsets, so it depends on the 44-byte header layout.
 */
using System.Buffers.Binary;
using TurfRun.Desktop.Audio;
using TurfRun.Game;

namespace TurfRun.Desktop.Tests;

public class MusicTests
{
    [Fact]
    public void The_music_is_a_minute_long_loop_that_is_heard_and_stays_well_below_clipping()
    {
        var pcm = MusicSynth.Render();

        double seconds = (double)pcm.Length / MusicSynth.SampleRate;
        Assert.InRange(seconds, 55.0, 70.0);
        int peak = 0;
        double sumSquares = 0;
        foreach (short s in pcm)
        {
            // Widened to int first because Math.Abs on a short throws for -32768, which has no
            // positive short counterpart.
            peak = Math.Max(peak, Math.Abs((int)s));
            sumSquares += (double)s * s;
        }
        // Root mean square as a fraction of full scale. The peak alone would pass on a single loud
        // sample in near silence; this measures the level over the whole loop.
        double rms = Math.Sqrt(sumSquares / pcm.Length) / short.MaxValue;
        Assert.InRange(peak / (double)short.MaxValue, MusicSynth.Peak - 0.01, MusicSynth.Peak + 0.01);
        Assert.InRange(rms, 0.05, 0.5);
        // Every second has sound in it: no silent gap in the loop.
        for (int second = 0; second + 1 < (int)seconds; second++)
        {
            var slice = pcm.AsSpan(second * MusicSynth.SampleRate, MusicSynth.SampleRate);
            int loudest = 0;
            foreach (short s in slice) loudest = Math.Max(loudest, Math.Abs((int)s));
            Assert.True(loudest > short.MaxValue / 10, $"second {second} is nearly silent");
        }
    }

    [Fact]
    public void The_loop_point_joins_as_smoothly_as_any_other_two_samples()
    {
        var pcm = MusicSynth.Render();

        var steps = new int[pcm.Length - 1];
        for (int i = 1; i < pcm.Length; i++) steps[i - 1] = Math.Abs(pcm[i] - pcm[i - 1]);
        Array.Sort(steps);
        // When the loop repeats, the last sample is followed by the first, so this is the one step
        // the sorted list does not contain.
        int seam = Math.Abs(pcm[0] - pcm[^1]);

        // The seam may be as large as the 99th percentile step. Comparing with the maximum instead
        // would let one sharp attack in the music excuse an audible click.
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"a step of {seam} at the loop point");
    }

    [Theory]
    [InlineData(SoundEffect.Capture)]
    [InlineData(SoundEffect.Kill)]
    [InlineData(SoundEffect.PickUp)]
    [InlineData(SoundEffect.Click)]
    public void An_effect_is_short_heard_below_the_music_peak_and_starts_and_ends_in_silence(SoundEffect effect)
    {
        var pcm = EffectSynth.Render(effect);

        Assert.InRange((double)pcm.Length / EffectSynth.SampleRate, 0.02, 0.5);
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak / (double)short.MaxValue, 0.3, MusicSynth.Peak + 0.01);
        Assert.True(Math.Abs((int)pcm[0]) < short.MaxValue / 100, "it starts with a click");
        Assert.True(Math.Abs((int)pcm[^1]) < short.MaxValue / 100, "it ends with a click");
    }

    [Fact]
    public void The_wav_image_declares_what_it_holds()
    {
        // Both extremes of the 16-bit range are included, so clamping or a sign error in the
        // encoder would show.
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue];

        var wav = WavFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and the size itself: five samples
        // make 44 + 10 = 54 bytes, so 46 is declared.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        for (int i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
    }
}
