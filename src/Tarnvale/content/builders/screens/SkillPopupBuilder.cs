/*
 * Builds the set-skill popup once, as a hidden tree under the canvas it is given, and returns the
 * component that runs it. Build makes the root and its EquipmentSkillPopup first, because the dark
 * panel, the box and the close button's handler are all tied to that component. The rows come from
 * the skills table, so their wording is fixed text, not read from the skill rules.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The popup that explains the five set skills, one line each with the set's icon.</summary>
static class SkillPopupBuilder
{
    /// <summary>
    /// Table order is row order, top to bottom; a change to a skill's effect needs its sentence
    /// here changed by hand.
    /// </summary>
    static readonly (string Icon, string Name, string Text)[] skills =
    [
        (ArtKeys.SetIconFire, "FIRE", "Leaves a burning trail that hurts nearby enemies every second."),
        (ArtKeys.SetIconMachine, "MACHINE", "Every few seconds your power surges for a short while."),
        (ArtKeys.SetIconBlood, "BLOOD", "Striking an enemy heals you, at most once a second."),
        (ArtKeys.SetIconIce, "ICE", "Each enemy you touch freezes and hits weaker from then on."),
        (ArtKeys.SetIconLightning, "LIGHTNING", "Every strike jumps on to two more enemies ahead."),
    ];

    public static EquipmentSkillPopup Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "EquipmentSkillPopup").GameObject;
        var popup = root.AddComponent<EquipmentSkillPopup>();
        popup.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, new Vector2(900, 560));
        popup.backgroundTransform = box;
        ScreenKit.Title(box.GameObject, "SET SKILLS", new Vector2(0, -56), 40f);
        var hint = UiBuilder.Rect(box.GameObject, "Hint", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(800, 30));
        UiBuilder.Label(hint, "Wear legendary pieces of one set: the more pieces, the stronger its skill.", 20f, ScreenKit.Cream);
        for (int i = 0; i < skills.Length; i++)
        {
            // Measured down from the box's top edge: five rows run from -160 to -464 in a box 560
            // high. A sixth would land at -540, 20 above the bottom edge, so the box must grow
            // with the table.
            float y = -160 - i * 76;
            var (icon, name, text) = skills[i];
            var iconRect = UiBuilder.Rect(box.GameObject, "Icon" + i, new Vector2(0f, 1f), new Vector2(84, y), new Vector2(56, 56));
            UiBuilder.Image(iconRect, ArtCatalogue.FindSprite(icon)).PreserveAspect = true;
            // The pivot on the left edge makes x the place where the text begins, whatever the
            // width.
            var nameRect = UiBuilder.Rect(box.GameObject, "Name" + i, new Vector2(0f, 1f), new Vector2(128, y), new Vector2(180, 36), new Vector2(0f, 0.5f));
            UiBuilder.Label(nameRect, name, 26f, ScreenKit.Gold, TextAnchor.MiddleLeft);
            var textRect = UiBuilder.Rect(box.GameObject, "Text" + i, new Vector2(0f, 1f), new Vector2(300, y), new Vector2(560, 36), new Vector2(0f, 0.5f));
            UiBuilder.Label(textRect, text, 20f, ScreenKit.Cream, TextAnchor.MiddleLeft);
        }
        ScreenKit.CloseButton(box, popup.onExit);
        root.SetActive(false);
        return popup;
    }
}
