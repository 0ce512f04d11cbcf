namespace TurfRun.Engine;

/// <summary>What a <see cref="UiDrawItem"/> asks the window to draw.</summary>
public enum UiDrawKind
{
    /// <summary>A shape or icon filling the item's rectangle (see <see cref="UiDrawItem.Shape"/>).</summary>
    Image,

    /// <summary>Text runs, <see cref="UiDrawItem.FirstRun"/> onwards in <see cref="UiDrawList.Runs"/>.</summary>
    Text,

    /// <summary>The offscreen picture of a <see cref="Engine.ModelPreview"/> (the item's <see cref="UiDrawItem.Source"/>), tinted by its colour.</summary>
    ModelPreview,
}
