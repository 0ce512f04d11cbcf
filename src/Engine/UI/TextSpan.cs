namespace TurfRun.Engine;

/// <summary>A stretch of a label's visible text in one style; a null colour or size takes the label's own.</summary>
internal readonly record struct TextSpan(int Start, int Length, Color? Color, bool Bold, float? Size);
