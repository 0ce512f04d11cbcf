using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Reads the skin index that a <see cref="ClientEventType.ChangeSkin"/> event carries.</summary>
public static class SkinEvent
{
    /// <summary>False, with an error line, when element 0 is not a boxed 32-bit integer.</summary>
    public static bool TryReadIndex(object[]? param, out int index)
    {
        if (param is [int value, ..])
        {
            index = value;
            return true;
        }
        index = 0;
        Log.Error($"ChangeSkin needs a skin index as its first element; got {(param is null || param.Length == 0 ? "nothing" : param[0]?.GetType().Name ?? "null")}.");
        return false;
    }
}
