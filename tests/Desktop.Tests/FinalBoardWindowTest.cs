namespace TurfRun.Desktop.Tests;

/// <summary>
/// Plays rounds in a landscape window until one runs out of time, and reads the final board off
/// the window's pixels: eight rows, each whole inside the window with the card around it, and both
/// buttons whole beside it.
/// </summary>
public sealed class FinalBoardWindowTest : IDisposable
{
    // Landscape, and small enough that a busy machine still plays the round in a minute or two.
    private const int Width = 800, Height = 450;
    private static readonly (byte R, byte G, byte B) Row = (238, 241, 247);
    private static readonly (byte R, byte G, byte B) PlayerRow = (166, 208, 255);
    private static readonly (byte R, byte G, byte B) Card = (255, 255, 255);
    private static readonly (byte R, byte G, byte B) NextButton = (72, 200, 96);
    private static readonly (byte R, byte G, byte B) HomeButton = (60, 140, 255);

    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-final-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void In_landscape_the_final_board_shows_eight_whole_rows_and_both_buttons()
    {
        // The review run takes only the screens not already in its folder: here the final board alone.
        foreach (string screen in new[] { "home", "buff", "early", "late", "gameover", "next" })
            File.WriteAllBytes(Path.Combine(_folder, $"{screen}-{Width}x{Height}.png"), []);

        using var game = GameProcess.StartInWindow("--autoplay", "--seed", "2", "--window", $"{Width}x{Height}", "--frames", "9000",
            "--review", _folder, "--data-dir", Path.Combine(_folder, "data"));
        int exitCode = game.WaitForExit();

        string shot = Path.Combine(_folder, $"final-{Width}x{Height}.png");
        Assert.True(exitCode == 0 && File.Exists(shot), $"No final board was reached (exit {exitCode}):\n{game.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal(8, MostWholeRowsInAColumn(image));
        AssertWholeInside(image, NextButton, "next");
        AssertWholeInside(image, HomeButton, "home");
    }

    // Rows are bands of their colour with the card's white above and below, never at the window's edge.
    private static int MostWholeRowsInAColumn(PngImage image)
    {
        int most = 0;
        for (int x = 0; x < image.Width; x += 4)
        {
            int rows = 0, y = 0;
            while (y < image.Height)
            {
                if (!IsRow(image[x, y])) { y++; continue; }
                int top = y;
                while (y < image.Height && IsRow(image[x, y])) y++;
                bool whole = top > 0 && y < image.Height && Near(image[x, top - 1], Card) && Near(image[x, y], Card);
                if (whole && y - top >= 12) rows++;
            }
            most = Math.Max(most, rows);
        }
        return most;
    }

    private static void AssertWholeInside(PngImage image, (byte R, byte G, byte B) face, string name)
    {
        int count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                if (!Near(image[x, y], face)) continue;
                count++;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        Assert.True(count > 2500, $"The {name} button is not drawn ({count} pixels of its colour).");
        Assert.True(left > 0 && top > 0 && right < image.Width - 1 && bottom < image.Height - 1, $"The {name} button runs off the window ({left}, {top})–({right}, {bottom}).");
    }

    private static bool IsRow((byte R, byte G, byte B) c) => Near(c, Row) || Near(c, PlayerRow);

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;
}
