using System.Numerics;
using Ostrel.Badge;
using Ostrel.Tween;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using ColorTween = Ostrel.Tween.ColorTween;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// A badge of another of the maker's games on its own canvas of the scene, above the battle screen and under every
/// other screen: the icon in a small frame with "MORE GAMES" under it, all faded in once the icon has arrived. The
/// village places one; any scene may place another with this one call.
/// </summary>
public static class BadgeBuilder
{
    /// <summary>Just above the battle and village screen, under the screens that open over it.</summary>
    public const int BadgeOrder = ScreenContent.GameUIOrder + 1;
    public const string Caption = "MORE GAMES";
    static readonly Vector2 IconSize = new(88, 88);

    /// <summary>Places a badge at <paramref name="position"/> from the screen's top right corner.</summary>
    public static Badge Build(Vector2 position)
    {
        var canvas = UiBuilder.Canvas("BadgeCanvas", BadgeOrder);
        var corner = new Vector2(1f, 1f);
        var holder = UiBuilder.Rect(canvas, "Badge", corner, position, IconSize + new Vector2(24, 24));
        var fade = new List<IColorTarget>();
        PackageUi.Frame(holder, ArtKeys.FrameLabel, ScreenKit.LabelBorder, fade);
        var iconRect = UiBuilder.Rect(holder.GameObject, "Icon", ScreenKit.Centre, Vector2.Zero, IconSize);
        var icon = UiBuilder.Image(iconRect, null, Color.White.WithAlpha(0f));
        fade.Add(icon);
        var caption = UiBuilder.Label(UiBuilder.Rect(holder.GameObject, "Caption", new Vector2(0.5f, 0f), new Vector2(0, -16), new Vector2(140, 24)), Caption, 20f, Color.White.WithAlpha(0f));
        caption.Outline = ScreenKit.TextOutline;
        fade.Add(caption);
        var showTween = iconRect.GameObject.AddComponent<ColorTween>();
        (showTween.from, showTween.to, showTween.duration, showTween.curve) = (Color.White.WithAlpha(0f), Color.White, 0.4f, Ease.Linear);
        showTween.targets.AddRange(fade);
        var badge = iconRect.GameObject.AddComponent<Badge>();
        (badge.targetRenderer, badge.showTween) = (icon, showTween);
        iconRect.GameObject.AddComponent<Button>().OnClick.AddListener(badge.onClick);
        return badge;
    }
}
