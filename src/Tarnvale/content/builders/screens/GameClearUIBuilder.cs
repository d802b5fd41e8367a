using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The clear screen: the banner in the middle, the countdown under it and the two buttons at the right edge, all
/// in the band between the battle screen's top rows and the riders' heads, so they never cover the rider nor hide
/// under the battle screen. The defeat banner shares the canvas.
/// </summary>
static class GameClearUIBuilder
{
    /// <summary>The countdown's backing is the label frame shown at twice its size, so it keeps its pixels.</summary>
    const float BackingScale = 2f;
    /// <summary>Heights in UI units of the 1280 × 720 layout: the countdown's above the centre, the buttons' below the top edge.</summary>
    public const float BannerY = 48f, TimerY = 56f, InventoryButtonY = -276f, HomeButtonY = -354f;
    public static readonly Vector2 ButtonSize = new(264, 68);

    public static GameClearUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "GameClearUI").GameObject;
        var ui = root.AddComponent<GameClearUI>();
        ui.imageClear = ScreenKit.Picture(root, "ClearBanner", ArtKeys.ClearBanner, ScreenKit.Centre, new Vector2(0, BannerY));

        var backing = ScreenKit.Picture(root, "TimerBackground", ArtKeys.FrameLabel, ScreenKit.Centre, new Vector2(0, TimerY + 8), BackingScale);
        ui.textBackground = backing;
        var timer = UiBuilder.Rect(root, "Timer", ScreenKit.Centre, new Vector2(0, TimerY), new Vector2(200, 80));
        ui.textTimer = UiBuilder.Label(timer, "60", 60f, ScreenKit.Gold);
        var caption = UiBuilder.Rect(timer.GameObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0, 34), new Vector2(400, 30));
        UiBuilder.Label(caption, "BACK TO THE VILLAGE IN", 22f, ScreenKit.Cream).Outline = ScreenKit.TextOutline;

        var topRight = new Vector2(1f, 1f);
        ui.buttonInventory = ScreenKit.TextButton(root, "InventoryButton", "INVENTORY", ArtKeys.FrameButton, topRight, new Vector2(-164, InventoryButtonY), ButtonSize, ui.onInventory).GetComponent<RectTransform>();
        ui.buttonHome = ScreenKit.TextButton(root, "HomeButton", "HOME", ArtKeys.FrameButtonRed, topRight, new Vector2(-164, HomeButtonY), ButtonSize, ui.onGoHome).GetComponent<RectTransform>();
        root.SetActive(false);
        return ui;
    }

    /// <summary>The "DEFEATED" banner, hidden until the rider falls; the stage controller shows it.</summary>
    public static Image BuildDefeatBanner(GameObject canvas)
    {
        var banner = ScreenKit.Picture(canvas, "DefeatBanner", ArtKeys.DefeatBanner, ScreenKit.Centre, new Vector2(0, BannerY));
        banner.Color = Color.White.WithAlpha(0f);
        banner.GameObject.SetActive(false);
        return banner;
    }
}
