using System.Numerics;
using Raylib_cs;

namespace TurfRun.Desktop.Text;

/// <summary>One glyph of laid-out text: where it sits relative to the run's top-left (y down) and where it is in the atlas.</summary>
internal readonly record struct GlyphQuad(Vector2 Min, Vector2 Max, Rectangle Source);
