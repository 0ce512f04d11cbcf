using TurfRun.Desktop.Overlay;

namespace TurfRun.Desktop.Tests;

public class OutlineFadeTests
{
    // Straight alpha blending of one channel, as the window blends.
    private static float Over(float under, float colour, float alpha) => colour * alpha + under * (1f - alpha);

    /// <summary>A pixel under a letter: the pile of outline copies, then the letter itself.</summary>
    private static float UnderTheLetter(float ground, float rim, float letter, float rimAlpha, float letterAlpha)
    {
        float copy = OutlineFade.CopyAlpha(rimAlpha * letterAlpha, letterAlpha);
        float pixel = ground;
        for (int i = 0; i < OutlineFade.Pile; i++) pixel = Over(pixel, rim, copy);
        return Over(pixel, letter, letterAlpha);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    public void A_fading_letter_fades_towards_the_ground_not_towards_its_rim(float alpha)
    {
        // A yellow letter's green channel with a brown rim, over grey ground.
        const float ground = 0.86f, rim = 0.31f, letter = 0.84f;

        float drawn = UnderTheLetter(ground, rim, letter, rimAlpha: 1f, letterAlpha: alpha);

        float wanted = Over(ground, letter, alpha);
        // Every copy at the letter's alpha piles up to a nearly opaque rim under it.
        float piled = Over(rim, letter, alpha);
        Assert.True(MathF.Abs(drawn - wanted) < 0.08f, $"at alpha {alpha} the letter shows {drawn:F3}, {wanted:F3} wanted");
        Assert.True(MathF.Abs(drawn - wanted) * 2f < MathF.Abs(piled - wanted), $"at alpha {alpha} the letter shows {drawn:F3}, hardly better than {piled:F3}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void Unfaded_text_keeps_its_outline_as_set(float rimAlpha)
    {
        Assert.Equal(rimAlpha, OutlineFade.CopyAlpha(rimAlpha, 1f));
    }
}
