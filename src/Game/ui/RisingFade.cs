using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One frame of a pop-up label drifting up the screen and fading until it is gone.</summary>
internal static class RisingFade
{
    /// <summary>Moves <paramref name="owner"/>'s object up and lowers the label's alpha; destroys the object once invisible.</summary>
    public static void Step(Component owner, TextLabel? label, float flySpeed, float fadeSpeed)
    {
        owner.Transform.Position += new Vector3(0f, flySpeed * Time.DeltaTime, 0f);
        float alpha = 0f;
        if (label is not null)
        {
            var color = label.Color;
            alpha = color.A - fadeSpeed;
            label.Color = color.WithAlpha(alpha);
        }
        if (alpha <= 0f) EngineObject.Destroy(owner.GameObject);
    }
}
