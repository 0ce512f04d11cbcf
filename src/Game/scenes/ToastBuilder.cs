using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The toast: a dark rounded strip low on the screen, above every other layer.</summary>
public static class ToastBuilder
{
    public const int SortOrder = 90;

    public static ToastMgr Build()
    {
        var canvas = UiKit.Canvas("ToastMgr", SortOrder);
        var panel = UiKit.Rect("Panel", canvas, UiKit.Bottom, new Vector2(0f, 300f), new Vector2(600f, 110f));
        var strip = UiKit.RoundedImage(panel, new Color(0.08f, 0.09f, 0.14f, 0.88f), 40f);
        // The toast tells, it does not take touches from what lies below.
        strip.RaycastTarget = false;
        var text = UiKit.Label(panel, "Text", "", 38f, Color.White);
        var group = panel.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        panel.AddComponent<ToastFade>().Group = group;
        panel.SetActive(false);

        var toast = canvas.AddComponent<ToastMgr>();
        toast.panel = panel;
        toast.toastText = text;
        return toast;
    }
}
