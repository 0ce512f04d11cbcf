using System.Globalization;

namespace TurfRun.Game;

/// <summary>How the task rows print their numbers.</summary>
internal static class TaskText
{
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The general format of a single-precision number, to its seven significant digits: three kills
    /// make 60.000004 in single precision, which prints as 60.
    /// </summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>To the nearest integer, halves to the even one.</summary>
    public static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
