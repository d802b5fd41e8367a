using System.Numerics;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The shared yes/no popup: a parchment box over a darkened scene, the text, and its two buttons.</summary>
static class PopupBuilder
{
    public static PopupYesNo Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "PopupYesNo").GameObject;
        var popup = root.AddComponent<PopupYesNo>();
        popup.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, new Vector2(0, 10), new Vector2(720, 300), ArtKeys.FramePopup);
        popup.background = box;
        var text = UiBuilder.Rect(box.GameObject, "Title", ScreenKit.Centre, new Vector2(0, 46), new Vector2(640, 120));
        popup.textTitle = UiBuilder.Label(text, "", 30f, ScreenKit.Ink);
        // A message longer than the box (a failed save names its file) breaks into lines.
        popup.textTitle.Wrap = true;
        popup.buttonYes = ScreenKit.TextButton(box.GameObject, "ButtonYes", "YES", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(PopupYesNo.ButtonX, -82), new Vector2(240, 72), popup.onYes);
        popup.buttonNo = ScreenKit.TextButton(box.GameObject, "ButtonNo", "NO", ArtKeys.FrameButtonRed, ScreenKit.Centre, new Vector2(-PopupYesNo.ButtonX, -82), new Vector2(240, 72), popup.onNo);
        popup.textYes = popup.buttonYes.GameObject.GetComponentInChildren<Label>();
        root.SetActive(false);
        return popup;
    }
}
