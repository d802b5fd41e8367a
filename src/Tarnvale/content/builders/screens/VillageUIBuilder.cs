using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The village's stage-level button under the coin and egg counters, its level written in the button's well.</summary>
static class VillageUIBuilder
{
    public static VillageUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "VillageUI").GameObject;
        var ui = root.AddComponent<VillageUI>();
        var picture = ArtCatalogue.FindSprite(ArtKeys.StageLevelButton);
        var size = picture?.PixelSize ?? new Vector2(192, 80);
        var rect = UiBuilder.Rect(root, "StageSelectButton", new Vector2(1f, 1f), new Vector2(-24 - size.X / 2, -268), size);
        var face = UiBuilder.Image(rect, picture, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(ui.onStageSelect);
        ui.buttonStageSelect = button;
        // The well on the button's right holds the number (grid pixels 29 to 43 of 48, four texture pixels each).
        var well = UiBuilder.Rect(rect.GameObject, "Level", ScreenKit.Centre, new Vector2(size.X * (36f / 48f - 0.5f), 2), new Vector2(56, 40));
        ui.textStageSelect = UiBuilder.Label(well, "1", 30f, ScreenKit.Gold);
        rect.GameObject.SetActive(false);
        return ui;
    }
}
