namespace TurfRun.Game;

/// <summary>Turns a synthesised float mix into 16-bit samples.</summary>
internal static class PcmMix
{
    /// <summary>Scales the mix so its loudest sample reaches <paramref name="peak"/> of full scale.</summary>
    public static short[] Normalise(float[] mix, float peak)
    {
        float loudest = 1e-6f;
        foreach (float v in mix) loudest = MathF.Max(loudest, MathF.Abs(v));
        float gain = peak / loudest;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) pcm[i] = (short)(mix[i] * gain * short.MaxValue);
        return pcm;
    }
}
