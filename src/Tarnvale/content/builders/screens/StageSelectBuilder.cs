using System.Globalization;
using System.Numerics;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The village's level chooser: the row of level numbers in a framed box, arrows either side, select and close.</summary>
static class StageSelectBuilder
{
    /// <summary>The levels a run can be played at.</summary>
    public const int LevelCount = 10;

    public static StageSelectUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "StageSelectUI").GameObject;
        var ui = root.AddComponent<StageSelectUI>();
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, new Vector2(860, 400));
        ui.background = box;
        ScreenKit.Title(box.GameObject, "LEVEL", new Vector2(0, -52), 40f);
        // The labels stand on the box's middle; the chooser places them by their offset from the chosen level.
        var row = UiBuilder.Rect(box.GameObject, "Levels", ScreenKit.Centre, new Vector2(0, -70), new Vector2(10, 10));
        for (int level = 1; level <= LevelCount; level++)
        {
            var rect = UiBuilder.Rect(row.GameObject, "Level" + level, ScreenKit.Centre, Vector2.Zero, new Vector2(120, 90));
            ui.listNumbers.Add(UiBuilder.Label(rect, level.ToString(CultureInfo.InvariantCulture), 72f, ScreenKit.Gold));
        }
        ui.leftButton = ScreenKit.IconButton(box.GameObject, "LeftButton", ArtKeys.IconArrowLeft, ScreenKit.Centre, new Vector2(-360, 6), 64f, ui.onDown);
        ui.rightButton = ScreenKit.IconButton(box.GameObject, "RightButton", ArtKeys.IconArrowRight, ScreenKit.Centre, new Vector2(360, 6), 64f, ui.onUp);
        ScreenKit.TextButton(box.GameObject, "SelectButton", "SELECT", ArtKeys.FrameButton, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(260, 72), ui.onSelect);
        ScreenKit.CloseButton(box, ui.onExit);
        root.SetActive(false);
        return ui;
    }
}
