/*
 * Checks the overlay's shape outlines and fill clipping mainly through the area they cover.
 * ShapeGeometry.Build puts convex polygons into a ConvexPolygons, and ClipToSector or ClipToRect
 * then cuts that same object in place, so a test that needs the uncut area must measure it before
 * clipping. Point positions are checked as well where area alone could not tell which part was
 * kept.
 */
using System.Numerics;
using TurfRun.Desktop.Overlay;
using TurfRun.Engine;

namespace TurfRun.Desktop.Tests;

public class ShapeGeometryTests
{
    private static readonly UiRect Box = new(100f, 200f, 80f, 40f);

    /// <summary>
    /// The areas follow from the 80 by 40 box. The circle is an ellipse with half axes 40 and 20,
    /// so π * 800 = 2513.27; the ring takes away an inner one of 30 by 10, 942.48. Rounding the
    /// corners at radius 10 removes (4 - π) * 100, about 86.
    /// </summary>
    [Theory]
    [InlineData(ImageShape.Rectangle, 3200f)]
    [InlineData(ImageShape.Triangle, 1600f)]
    [InlineData(ImageShape.Circle, 2513.27f)]
    [InlineData(ImageShape.RoundedRectangle, 3200f - (4f - MathF.PI) * 100f)]
    [InlineData(ImageShape.Ring, 2513.27f - 942.48f)]
    public void Shapes_cover_the_area_they_promise(ImageShape shape, float area)
    {
        var polygons = new ConvexPolygons();

        ShapeGeometry.Build(shape, Box, cornerRadius: 10f, ringThickness: 10f, polygons);

        // The one percent allowance leaves room for curves made of straight edges.
        Assert.Equal(area, polygons.Area(), area * 0.01f);
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(90f, 0.25f)]
    [InlineData(270f, 0.5f)]
    [InlineData(0f, 0.75f)]
    [InlineData(45f, -0.6f)]
    [InlineData(180f, 0.999f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    public void A_radial_fill_shows_its_share_of_a_circle(float start, float share)
    {
        var circle = new UiRect(0f, 0f, 100f, 100f);
        var polygons = new ConvexPolygons();
        ShapeGeometry.Build(ImageShape.Circle, circle, 0f, 0f, polygons);
        // Measured from the polygons instead of π * r², so the flattening of the curve does not
        // count against the clip.
        float whole = polygons.Area();

        // A negative share sweeps the other way: -0.6 becomes -216 degrees and should still leave
        // 0.6 of the area. The radius is half the box's diagonal, about 70.7, which reaches past
        // the circle's edge at 50.
        ShapeGeometry.ClipToSector(polygons, circle.Center, start, share * 360f, circle.Size.Length() * 0.5f);

        Assert.Equal(whole * MathF.Abs(share), polygons.Area(), whole * 0.01f);
    }

    [Fact]
    public void A_quarter_sector_from_the_right_going_clockwise_lies_below_right_on_screen()
    {
        var square = new UiRect(0f, 0f, 100f, 100f);
        var polygons = new ConvexPolygons();
        ShapeGeometry.Build(ImageShape.Rectangle, square, 0f, 0f, polygons);

        // The radius of 80 exceeds the 70.7 from centre to corner, so the sector's outer edge does
        // not trim the square.
        ShapeGeometry.ClipToSector(polygons, square.Center, 0f, 90f, 80f);

        for (int p = 0; p < polygons.Count; p++)
            foreach (var point in polygons[p])
                Assert.True(point.X >= 49.99f && point.Y >= 49.99f, $"{point} is outside the lower-right quarter");
    }

    [Fact]
    public void A_linear_fill_keeps_the_part_inside_its_rectangle()
    {
        var polygons = new ConvexPolygons();
        ShapeGeometry.Build(ImageShape.RoundedRectangle, Box, 10f, 0f, polygons);
        float whole = polygons.Area();

        // The rounded box is symmetrical, so cutting its width from 80 to 40 leaves exactly half
        // the area.
        ShapeGeometry.ClipToRect(polygons, Box with { Width = Box.Width / 2f });

        Assert.Equal(whole / 2f, polygons.Area(), 1f);
        for (int p = 0; p < polygons.Count; p++)
            foreach (var point in polygons[p]) Assert.InRange(point.X, Box.X - 1e-3f, Box.X + Box.Width / 2f + 1e-3f);
    }
}
