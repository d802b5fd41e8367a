using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The battle screen's layout: top left the hit-point bar, the four equipped pieces in their rank frames and the
/// five stats; top right the settings, social and rate buttons over the coin and egg counters; and a full-screen
/// warning that pulses at low health.
/// </summary>
static class GameUIBuilder
{
    const float Margin = 24f;
    /// <summary>The stat line's height below the top edge and the step from one stat to the next, in UI units.</summary>
    const float StatLineY = -206f, StatStep = 132f;
    /// <summary>The pieces' frames are painted at native size and shown smaller as a group, so the row stays compact.</summary>
    const float SlotScale = 0.6f;
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    static readonly Color TrailTint = Color.FromBytes(255, 214, 170);

    public static GameUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "GameUI").GameObject;
        var ui = root.AddComponent<GameUI>();

        var warning = UiBuilder.Image(UiBuilder.Fill(root, "Warning"), ArtCatalogue.FindSprite(ArtKeys.Warning), Color.White.WithAlpha(0f));
        ui.warningEffect = warning;
        warning.GameObject.SetActive(false);

        BuildHpBar(root, ui);
        BuildSlots(root, ui);
        BuildStats(root, ui);
        BuildCountersAndButtons(root, ui);
        return ui;
    }

    static void BuildHpBar(GameObject root, GameUI ui)
    {
        ScreenKit.Picture(root, "HPIcon", ArtKeys.StatHP, TopLeft, new Vector2(Margin + 24, -46), 0.75f);
        var frameSprite = ArtCatalogue.FindSprite(ArtKeys.HPBarFrame);
        var frame = UiBuilder.Rect(root, "HPBar", TopLeft, new Vector2(Margin + 56, -26), frameSprite?.PixelSize ?? new Vector2(272, 40), new Vector2(0f, 1f));
        frame.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        UiBuilder.Image(frame, frameSprite);
        // The fill sits inside the frame's two-pixel rim (eight texture pixels).
        var fillSprite = ArtCatalogue.FindSprite(ArtKeys.HPBarFill);
        var size = fillSprite?.PixelSize ?? new Vector2(256, 24);
        var trail = UiBuilder.Rect(frame.GameObject, "Trail", new Vector2(0f, 0.5f), new Vector2(8, 0), size, new Vector2(0f, 0.5f));
        ui.hpActionImage = UiBuilder.Image(trail, ArtCatalogue.FindSprite(ArtKeys.HPBarTrail), TrailTint);
        var fill = UiBuilder.Rect(frame.GameObject, "Fill", new Vector2(0f, 0.5f), new Vector2(8, 0), size, new Vector2(0f, 0.5f));
        ui.hpImage = UiBuilder.Image(fill, fillSprite);
    }

    static void BuildSlots(GameObject root, GameUI ui)
    {
        var row = UiBuilder.Rect(root, "Equipments", TopLeft, new Vector2(Margin, -86), new Vector2(596, 168), new Vector2(0f, 1f));
        row.Transform.LocalScale = new Vector3(SlotScale, SlotScale, 1f);
        ui.helmetBoxImages = ArtCatalogue.CopyList(ArtLists.SlotFramesHelmet);
        ui.armorBoxImages = ArtCatalogue.CopyList(ArtLists.SlotFramesArmor);
        ui.weaponBoxImages = ArtCatalogue.CopyList(ArtLists.SlotFramesWeapon);
        ui.horseBoxImages = ArtCatalogue.CopyList(ArtLists.SlotFramesHorse);
        (ui.helmetBox, ui.helmetUI) = Slot(row.GameObject, "Helmet", 60f, ui.helmetBoxImages);
        (ui.armorBox, ui.armorUI) = Slot(row.GameObject, "Armor", 188f, ui.armorBoxImages);
        (ui.weaponBox, ui.weaponUI) = Slot(row.GameObject, "Weapon", 336f, ui.weaponBoxImages);
        (ui.horseBox, ui.horseUI) = Slot(row.GameObject, "Horse", 512f, ui.horseBoxImages);
    }

    static (Image Box, Image Picture) Slot(GameObject row, string name, float x, List<Sprite> frames)
    {
        var first = frames.Count > 0 ? frames[0] : null;
        var boxRect = UiBuilder.Rect(row, name + "Box", new Vector2(0f, 1f), new Vector2(x, -84), first?.PixelSize ?? new Vector2(120, 120));
        var box = UiBuilder.Image(boxRect, first);
        var pictureRect = UiBuilder.Rect(boxRect.GameObject, name, ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100));
        var picture = UiBuilder.Image(pictureRect, null);
        picture.Enabled = false;
        return (box, picture);
    }

    static void BuildStats(GameObject root, GameUI ui)
    {
        string[] icons = [ArtKeys.StatPower, ArtKeys.StatCritical, ArtKeys.StatShield, ArtKeys.StatSpeed, ArtKeys.StatHP];
        // The stat line stands on the scenery: a plate of dark glass under it and an outline round every letter keep
        // it readable over snow, sun, trees and the vortex alike.
        var plate = UiBuilder.Rect(root, "StatPlate", TopLeft, new Vector2(Margin - 14, StatLineY), new Vector2(icons.Length * StatStep - 4, 42), new Vector2(0f, 0.5f));
        ScreenKit.Frame(plate, ArtKeys.FramePlate, UiPainter.PlateBorderGrid * SpriteDraft.DefaultScale);
        var labels = new Label[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            float x = Margin + i * StatStep;
            ScreenKit.Picture(root, "StatIcon" + i, icons[i], TopLeft, new Vector2(x + 14, StatLineY), 0.45f);
            var rect = UiBuilder.Rect(root, "Stat" + i, TopLeft, new Vector2(x + 32, StatLineY), new Vector2(StatStep - 40, 30), new Vector2(0f, 0.5f));
            labels[i] = UiBuilder.Label(rect, "+0", 22f, Color.White, TextAnchor.MiddleLeft);
            labels[i].Outline = ScreenKit.TextOutline;
        }
        (ui.textPower, ui.textCritical, ui.textShield, ui.textSpeed, ui.textHP) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
    }

    static void BuildCountersAndButtons(GameObject root, GameUI ui)
    {
        ui.settingUI = ScreenKit.IconButton(root, "SettingButton", ArtKeys.IconSettings, TopRight, new Vector2(-Margin - 32, -Margin - 32), 64f, ui.onSettingButton).GetComponent<RectTransform>();
        ui.rateusUI = ScreenKit.IconButton(root, "RateButton", ArtKeys.IconRate, TopRight, new Vector2(-Margin - 108, -Margin - 32), 64f, ui.onRateusButton).GetComponent<RectTransform>();
        ui.facebookUI = ScreenKit.IconButton(root, "SocialButton", ArtKeys.IconSocial, TopRight, new Vector2(-Margin - 184, -Margin - 32), 64f, ui.onFacebookButton).GetComponent<RectTransform>();
        (ui.cointBG, ui.coinText, ui.textCoin) = Counter(root, "Coin", ArtKeys.IconCoin, -126f);
        (ui.eggBG, ui.eggText, ui.textEgg) = Counter(root, "Egg", ArtKeys.IconEgg, -188f);
    }

    static (RectTransform Background, RectTransform TextRect, Label Text) Counter(GameObject root, string name, string iconKey, float y)
    {
        // Tall enough that the digits stand on the dark fill, clear of the frame's bright band.
        var background = UiBuilder.Rect(root, name + "BG", TopRight, new Vector2(-Margin - 110, y), new Vector2(220, 56));
        ScreenKit.Frame(background, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        var icon = UiBuilder.Rect(background.GameObject, "Icon", new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(36, 36));
        UiBuilder.Image(icon, ArtCatalogue.FindSprite(iconKey)).PreserveAspect = true;
        var textRect = UiBuilder.Rect(background.GameObject, name + "Text", new Vector2(1f, 0.5f), new Vector2(-16, 2), new Vector2(150, 40), new Vector2(1f, 0.5f));
        var text = UiBuilder.Label(textRect, "0", 28f, ScreenKit.Gold, TextAnchor.MiddleRight);
        return (background, textRect, text);
    }
}
