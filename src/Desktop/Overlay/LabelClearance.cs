using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// Where a label standing in the scene may be drawn: inside the window, and under any reserved area
/// of the screen UI it would otherwise overlap (a name never shows through the HUD's corners).
/// </summary>
public static class LabelClearance
{
    /// <summary>Pixels kept between a moved label and what it was moved away from.</summary>
    public const float Gap = 4f;

    /// <summary>The shift (pixels, y down) that brings <paramref name="box"/> clear.</summary>
    public static Vector2 Shift(UiRect box, IReadOnlyList<UiRect> reserved, float width, float height)
    {
        var shift = IntoScreen(box, width, height);
        // Moving under one area can land on another below it; a few rounds settle any HUD.
        for (int round = 0; round < 4; round++)
        {
            bool moved = false;
            for (int i = 0; i < reserved.Count; i++)
            {
                var area = reserved[i];
                var at = Moved(box, shift);
                if (!Overlaps(at, area)) continue;
                shift.Y += area.YMax + Gap - at.Y;
                moved = true;
            }
            if (!moved) break;
        }
        return shift;
    }

    private static Vector2 IntoScreen(UiRect box, float width, float height)
    {
        var shift = Vector2.Zero;
        if (box.X < Gap) shift.X = Gap - box.X;
        else if (box.XMax > width - Gap) shift.X = MathF.Max(Gap - box.X, width - Gap - box.XMax);
        if (box.Y < Gap) shift.Y = Gap - box.Y;
        else if (box.YMax > height - Gap) shift.Y = MathF.Max(Gap - box.Y, height - Gap - box.YMax);
        return shift;
    }

    private static UiRect Moved(UiRect box, Vector2 shift) => box with { X = box.X + shift.X, Y = box.Y + shift.Y };

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
