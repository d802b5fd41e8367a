using Ostrel;
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The settings screen: a framed box with the music, sound and full-screen switches, each beside its name, the
/// home and credits buttons under them, and the close button; a black cover for the way home.
/// </summary>
static class SettingUIBuilder
{
    const float RowX = -120f, SwitchX = 150f;

    public static SettingUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "SettingUI").GameObject;
        var ui = root.AddComponent<SettingUI>();
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, new Vector2(680, 540));
        ui.background = box;
        ScreenKit.Title(box.GameObject, "SETTINGS", new Vector2(0, -56), 40f);

        ui.imageBGMon = ArtCatalogue.FindSprite(ArtKeys.SettingBgmOn);
        ui.imageBGMoff = ArtCatalogue.FindSprite(ArtKeys.SettingBgmOff);
        ui.imageSOUNDon = ArtCatalogue.FindSprite(ArtKeys.SettingSoundOn);
        ui.imageSOUNDoff = ArtCatalogue.FindSprite(ArtKeys.SettingSoundOff);
        ui.imageFULLSCREENon = ArtCatalogue.FindSprite(ArtKeys.SettingFullScreenOn);
        ui.imageFULLSCREENoff = ArtCatalogue.FindSprite(ArtKeys.SettingFullScreenOff);
        ui.bgmImage = Row(box, "Music", "MUSIC", 116f, ui.imageBGMon, ui.onBgmToggle);
        ui.soundImage = Row(box, "Sound", "SOUND", 20f, ui.imageSOUNDon, ui.onSoundToggle);
        ui.fullscreenImage = Row(box, "FullScreen", "FULL SCREEN", -76f, ui.imageFULLSCREENon, ui.onFullscreenToggle);

        var bottom = new Vector2(0.5f, 0f);
        ScreenKit.TextButton(box.GameObject, "HomeButton", "HOME", ArtKeys.FrameButton, bottom, new Vector2(-140, 80), new Vector2(240, 72), ui.onHome);
        ScreenKit.TextButton(box.GameObject, "CreditButton", "CREDITS", ArtKeys.FrameButtonGray, bottom, new Vector2(140, 80), new Vector2(240, 72), ui.onCredit);
        // The consent button (only where the service asks for consent) and the device's ads settings (interest-based
        // ads on or off), top left.
        PrivacyButtonBuilder.Build(box.GameObject, new Vector2(0f, 1f), new Vector2(44, -44), 56f);
        var adsSettings = ScreenKit.TextButton(box.GameObject, "AdsSettings", "ADS", ArtKeys.FrameButtonGray, new Vector2(0f, 1f), new Vector2(150, -46), new Vector2(130, 60), RedirectToSettings.openSettingsPage);
        adsSettings.GameObject.GetComponentInChildren<Label>()!.FontSize = 28f;
        ScreenKit.CloseButton(box, ui.onExit);

        var home = UiBuilder.Fill(root, "HomePanel");
        UiBuilder.Image(home, ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Color.Black, raycastTarget: true);
        ui.homePanel = home.GameObject;
        home.GameObject.SetActive(false);
        root.SetActive(false);
        return ui;
    }

    /// <summary>A switch's name on the left and the switch itself, a button showing its on or off picture, on the right.</summary>
    static Image Row(RectTransform box, string name, string caption, float y, Sprite? picture, Action onToggle)
    {
        var label = UiBuilder.Rect(box.GameObject, name + "Label", ScreenKit.Centre, new Vector2(RowX, y), new Vector2(300, 48));
        UiBuilder.Label(label, caption, 32f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        var rect = UiBuilder.Rect(box.GameObject, name + "Switch", ScreenKit.Centre, new Vector2(SwitchX, y), picture?.PixelSize ?? new Vector2(160, 80));
        var image = UiBuilder.Image(rect, picture, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onToggle);
        return image;
    }
}
