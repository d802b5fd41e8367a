/*
 * Builds one canvas that outlives scene changes and puts a DeviceAdSettingsPage on it, then hands
 * that component the switch image, the state label and the two switch pictures. Clicks on the
 * switch go to the page's onToggle and clicks on CLOSE to its onClose; nothing here reads or
 * stores the setting itself.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// The device's ads settings page, kept across scenes above every other screen: a framed box with the
/// "Interest-based ads" switch, what it means, and a close button.
/// </summary>
public static class DeviceAdSettingsBuilder
{
    public static DeviceAdSettingsPage Build()
    {
        // Order 1200 lies above the overlay's 1050 and the consent popup's 1100, so the page
        // covers either of them when it is open.
        var canvas = UiBuilder.Canvas("DeviceAdSettings", PromotionContent.DeviceSettingsOrder);
        Scenes.DontDestroyOnLoad(canvas);
        ScreenKit.DarkPanel(canvas).Color = Color.Black.WithAlpha(0.7f);
        var box = ScreenKit.PopupBox(canvas, Vector2.Zero, new Vector2(760, 380));
        ScreenKit.Title(box.GameObject, "ADS SETTINGS", new Vector2(0, -46), 42f);
        var row = UiBuilder.Rect(box.GameObject, "InterestBasedAds", ScreenKit.Centre, new Vector2(0, 30), new Vector2(640, 72));
        ScreenKit.Frame(row, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        UiBuilder.Label(UiBuilder.Rect(row.GameObject, "Name", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(380, 40), new Vector2(0f, 0.5f)),
            "Interest-based ads", 28f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        // Created without text; the label is handed to the page below as stateLabel.
        var state = UiBuilder.Label(UiBuilder.Rect(row.GameObject, "State", new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(70, 40)), "", 28f, ScreenKit.Gold);
        var switchRect = UiBuilder.Rect(row.GameObject, "Switch", new Vector2(1f, 0.5f), new Vector2(-64, 0), new Vector2(104, 56));
        // Starts on the off picture and takes raycasts, because the button added to this same
        // object further down needs a surface to be clicked.
        var switchImage = UiBuilder.Image(switchRect, ArtCatalogue.FindSprite(ArtKeys.SwitchOff), raycastTarget: true);
        var note = UiBuilder.Label(UiBuilder.Rect(box.GameObject, "Note", ScreenKit.Centre, new Vector2(0, -60), new Vector2(640, 60)),
            "Lets the games on this computer show ads chosen for your interests, with its advertising id.", 20f, ScreenKit.Cream);
        note.Wrap = true;

        // Switched on to register itself; it hides at once.
        var page = canvas.AddComponent<DeviceAdSettingsPage>();
        (page.switchImage, page.stateLabel) = (switchImage, state);
        (page.onPicture, page.offPicture) = (ArtCatalogue.FindSprite(ArtKeys.SwitchOn), ArtCatalogue.FindSprite(ArtKeys.SwitchOff));
        // Added after the page, whose method it calls. The button is on the switch alone, not on
        // the whole row.
        switchRect.GameObject.AddComponent<Button>().OnClick.AddListener(page.onToggle);
        ScreenKit.TextButton(box.GameObject, "Close", "CLOSE", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(0, -140), new Vector2(260, 64), page.onClose);
        return page;
    }
}
