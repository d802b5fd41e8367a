using System.Numerics;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The clear screen: the banner in the middle, the countdown under it, the two buttons at the right edge.</summary>
static class GameClearUIBuilder
{
    /// <summary>The countdown's backing is the label frame shown at twice its size, so it keeps its pixels.</summary>
    const float BackingScale = 2f;

    public static GameClearUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "GameClearUI").GameObject;
        var ui = root.AddComponent<GameClearUI>();
        ui.imageClear = ScreenKit.Picture(root, "ClearBanner", ArtKeys.ClearBanner, ScreenKit.Centre, new Vector2(0, 120));

        var backing = ScreenKit.Picture(root, "TimerBackground", ArtKeys.FrameLabel, ScreenKit.Centre, new Vector2(0, -40), BackingScale);
        ui.textBackground = backing;
        var timer = UiBuilder.Rect(root, "Timer", ScreenKit.Centre, new Vector2(0, -48), new Vector2(200, 80));
        ui.textTimer = UiBuilder.Label(timer, "60", 60f, ScreenKit.Gold);
        var caption = UiBuilder.Rect(timer.GameObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0, 34), new Vector2(400, 30));
        UiBuilder.Label(caption, "BACK TO THE VILLAGE IN", 22f, ScreenKit.Cream);

        var right = new Vector2(1f, 0f);
        ui.buttonInventory = ScreenKit.TextButton(root, "InventoryButton", "INVENTORY", ArtKeys.FrameButton, right, new Vector2(-164, 170), new Vector2(264, 68), ui.onInventory).GetComponent<RectTransform>();
        ui.buttonHome = ScreenKit.TextButton(root, "HomeButton", "HOME", ArtKeys.FrameButtonRed, right, new Vector2(-164, 86), new Vector2(264, 68), ui.onGoHome).GetComponent<RectTransform>();
        root.SetActive(false);
        return ui;
    }
}
