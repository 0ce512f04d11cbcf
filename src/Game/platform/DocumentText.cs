using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Puts a document's text into its text object and gives it and its parent the document's height.</summary>
internal static class DocumentText
{
    public static void Fill(SceneObject? obj, string objectName, string text, int height)
    {
        if (obj?.GetComponent<TextLabel>() is not { } label)
        {
            Log.Error($"No text object '{objectName}' to show the document in.");
            return;
        }
        label.Text = text;
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(PrivacyPolicyTool.TextWidth, height);
        if (obj.Transform.Parent is RectTransform parent) parent.SizeDelta = new Vector2(0f, height);
    }
}
