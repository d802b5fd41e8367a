/*
 * Supplies the last step of DemoScene.Build, adding looping tweens and the title. It runs after
 * the rider has its DemoPatrol with Body set, and it relies on both without a check.
 */
using System.Numerics;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;

namespace Tarnvale.Content.Demo;

internal static partial class DemoScene
{
    public static readonly Color TitleColor = Color.FromBytes(255, 236, 190);

    /// <summary>The sun breathes, the rider hops now and then, and the title fades in over the sky.</summary>
    static partial void AddFinishingTouches(GameObject rider, GameObject sun)
    {
        sun.Transform.Scale(1.12f, 1.6f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo);
        var hop = Tweens.Sequence();
        hop.AppendInterval(1.5f);
        // The hop is a tilt, not a move: DemoPatrol rewrites the same object's position each
        // frame, while the rotation is left to this tween.
        hop.Append(rider.GetComponent<DemoPatrol>()!.Body!.Transform.Rotate(-8f, 0.25f).Relative().Loops(2, LoopType.Yoyo));
        hop.Loops(-1);

        var canvas = UiBuilder.Canvas("Demo UI");
        var titleRect = UiBuilder.Rect(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 110));
        var title = UiBuilder.Label(titleRect, "Tarnvale", 88, TitleColor);
        var captionRect = UiBuilder.Rect(canvas, "Caption", new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(900, 40));
        var caption = UiBuilder.Label(captionRect, "an evening on the road", 30, TitleColor);
        // Both labels must start transparent for the fades to have something to raise.
        title.Color = caption.Color = TitleColor.WithAlpha(0f);
        title.Fade(1f, 0.8f);
        caption.Fade(0.85f, 0.8f).Delay(0.4f);
    }
}
