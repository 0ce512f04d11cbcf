/*
 * Tests how the overlay is combined with a screenshot and how the result is saved and announced.
 * The blending tests call CombineTextures directly on small textures with known pixels. The
 * sharing tests go through ShareScreenshot, which needs both an overlay and a data folder, and
 * then look at the written file, the toast and the error log.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public sealed class ScreenshotShareTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets a folder of its
    /// own and Dispose removes it with everything written there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-share-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// With overlay alpha a, the base keeps 1 - a² of each channel and the overlay adds its channel
    /// times a. First row, red: 0.2 x 0.75 + 1 x 0.5 = 0.65; alpha: 1 x 0.75 + 0.5 x 0.5 = 1. Alpha
    /// 0 leaves the base as it was, and alpha 1 replaces it.
    /// </summary>
    public static TheoryData<Color, Color, Color> Blends => new()
    {
        // base, overlay, result: the overlay counts by its alpha squared, in all four channels
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 0.5f, 0f, 0.5f), new Color(0.65f, 0.55f, 0.45f, 1f) },
        { new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(1f, 1f, 1f, 0f), new Color(0.2f, 0.4f, 0.6f, 0.5f) },
        { new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(0.1f, 0.2f, 0.3f, 1f), new Color(0.1f, 0.2f, 0.3f, 1f) },
        { new Color(0f, 0f, 0f, 0f), new Color(0.8f, 0.4f, 0.2f, 0.5f), new Color(0.4f, 0.2f, 0.1f, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void The_overlay_is_laid_over_each_pixel_by_its_own_alpha_in_all_four_channels(Color under, Color over, Color expected)
    {
        using var f = new FacadeFixture();

        // The single overlay pixel has to cover all four pixels of the picture, so the result must
        // be the same everywhere.
        var combined = f.Sdk.CombineTextures(Filled(2, 2, under), Filled(1, 1, over));

        Assert.Equal((2, 2), (combined.Width, combined.Height));
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                AssertClose(expected, combined.GetPixel(x, y));
    }

    [Fact]
    public void The_overlay_is_stretched_to_the_picture_blending_between_its_pixels()
    {
        using var f = new FacadeFixture();
        var overlay = new Texture(2, 1);
        overlay.SetPixel(0, 0, new Color(0f, 0f, 0f, 1f));
        overlay.SetPixel(1, 0, new Color(1f, 1f, 1f, 1f));

        var combined = f.Sdk.CombineTextures(Filled(4, 1, new Color(0.5f, 0.5f, 0.5f, 1f)), overlay);

        // Pixel centres are mapped onto the overlay: the four fall at -0.25, 0.25, 0.75 and 1.25,
        // and the outer two are clamped to 0 and 1. The overlay is opaque, so the grey base adds
        // nothing.
        Assert.Equal([0f, 0.25f, 0.75f, 1f], Enumerable.Range(0, 4).Select(x => MathF.Round(combined.GetPixel(x, 0).R, 4)));
        // The caller's overlay keeps its size; the stretched version is the one held in
        // tempVignetting.
        Assert.Equal((2, 1), (overlay.Width, overlay.Height));
        Assert.Equal((4, 1), (f.Sdk.tempVignetting!.Width, f.Sdk.tempVignetting.Height));
    }

    [Fact]
    public void A_shared_screenshot_is_written_as_a_jpeg_in_the_pictures_folder_and_a_toast_says_so()
    {
        using var f = new FacadeFixture();
        // Points the store at the temporary folder, under which the Pictures folder is then
        // expected. Without this step there is no data folder and the share fails, as the test
        // below shows.
        Preferences.UseStore(Preferences.Open(_folder));
        f.Sdk.img_vignetting = Vignette.Make(16);

        f.Sdk.ShareScreenshot(Filled(64, 48, new Color(0.3f, 0.6f, 0.9f)));
        f.Host.Step();

        byte[] jpeg = File.ReadAllBytes(Path.Combine(_folder, "Pictures", "sharedScreenshot.jpg"));
        // A JPEG starts with the marker FF D8 and ends with FF D9, so the two checks together also
        // catch a file that was cut short.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        Assert.Equal([0xFF, 0xD9], jpeg[^2..]);
        Assert.True(f.Toast.panel!.ActiveSelf);
        Assert.Equal(PlatformTexts.ScreenshotSaved, f.Toast.toastText!.Text);
    }

    /// <summary>
    /// Each row leaves out one of the two things a share needs, and exactly one error must name the
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ShareScreenshot aborded => there is no overlay to lay over the screenshot")]
    [InlineData(false, true, "ShareScreenshot aborded => the game keeps no data folder")]
    public void A_failed_share_is_logged_and_shows_nothing(bool onDisk, bool overlay, string logged)
    {
        using var f = new FacadeFixture();
        if (onDisk) Preferences.UseStore(Preferences.Open(_folder));
        if (overlay) f.Sdk.img_vignetting = Vignette.Make(16);
        using var log = new LogCapture();

        f.Sdk.ShareScreenshot(Filled(8, 8, Color.White));
        f.Host.Step();

        Assert.Equal([logged], log.Messages(LogLevel.Error));
        Assert.False(f.Toast.panel!.ActiveSelf);
    }

    private static Texture Filled(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, color);
        return texture;
    }

    /// <summary>
    /// Compares to five decimals, because blending in floats does not hit the expected values
    /// exactly.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 5);
        Assert.Equal(expected.G, actual.G, 5);
        Assert.Equal(expected.B, actual.B, 5);
        Assert.Equal(expected.A, actual.A, 5);
    }
}
