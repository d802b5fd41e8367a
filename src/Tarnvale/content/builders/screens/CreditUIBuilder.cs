using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>The credits: a parchment box with the game's name, who made it and with what, between two bunches of balloons.</summary>
static class CreditUIBuilder
{
    /// <summary>The lines of the credits under the title, in order.</summary>
    public static readonly string[] Lines =
    [
        "A ride through eight portals",
        "",
        "Made by the Tarnvale team",
        "Written in C# on .NET 10",
        "Drawn and played through raylib 5.5",
        "with the Raylib-cs 7.0.2 bindings",
        "",
        "Every picture and sound is made",
        "by the game's own code",
        "",
        "Thank you for playing!",
    ];

    const float LogoScale = 0.55f, BalloonScale = 0.8f;

    /// <summary>The painted title: the ribbon and its eight letters, as the village shows it.</summary>
    static void Logo(RectTransform box)
    {
        var at = new Vector2(0, -92);
        ScreenKit.Picture(box.GameObject, "Ribbon", ArtKeys.TitleRibbon, new Vector2(0.5f, 1f), at, LogoScale);
        var letters = ArtCatalogue.GetList(ArtLists.TitleLetters);
        // A world unit of the painted title is a sixteenth of its grid, four texture pixels each: 64 UI units at native size.
        float unit = SpriteDraft.GridPixelsPerUnit * SpriteDraft.DefaultScale * LogoScale;
        for (int i = 0; i < letters.Count; i++)
        {
            var offset = TitlePainter.LetterOffset(i) * unit;
            var rect = UiBuilder.Rect(box.GameObject, "Letter" + i, new Vector2(0.5f, 1f), at + offset, letters[i].PixelSize);
            rect.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
            UiBuilder.Image(rect, letters[i]);
        }
    }

    /// <summary>The last line, in the red of the banners' hems.</summary>
    static readonly Color thanksColour = Color.FromBytes(150, 36, 44);

    public static CreditUI Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "CreditUI").GameObject;
        var ui = root.AddComponent<CreditUI>();
        ui.panel = ScreenKit.DarkPanel(root);
        var box = ScreenKit.PopupBox(root, Vector2.Zero, new Vector2(760, 600), ArtKeys.FramePopup);
        ui.background = box;
        Logo(box);
        ScreenKit.Picture(box.GameObject, "BalloonsLeft", ArtKeys.CreditBalloons[0], new Vector2(0f, 1f), new Vector2(84, -150), BalloonScale);
        ScreenKit.Picture(box.GameObject, "BalloonsRight", ArtKeys.CreditBalloons[1], new Vector2(1f, 1f), new Vector2(-84, -170), BalloonScale);
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = UiBuilder.Rect(box.GameObject, "Line" + i, new Vector2(0.5f, 1f), new Vector2(0, -176 - i * 34), new Vector2(560, 32));
            UiBuilder.Label(line, Lines[i], 26f, i == Lines.Length - 1 ? thanksColour : ScreenKit.Ink);
        }
        ScreenKit.CloseButton(box, ui.onExit);
        root.SetActive(false);
        return ui;
    }
}
