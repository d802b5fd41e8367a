/*
 * Builds the house ads' screens and returns the component that runs each. Banner makes a strip of
 * its own; Interstitial and Rewarded both call Card for the common frame, then add their lower
 * controls to the box it hands back. Creatives are data in three arrays, and the component
 * receives one game object for each, in array order. All start hidden, but at different levels:
 * the banner hides only its strip, while a card hides its whole canvas.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Content.Builders.Ads;

/// <summary>
/// The house ads' pictures: the banner strip at the top centre, and the interstitial and rewarded-video cards,
/// each a framed card over a darkened screen with its creatives (a painted backdrop, the game's own figures and
/// a headline) shown in turn. Banners draw above every screen, the cards above the banner.
/// </summary>
static class AdCardBuilder
{
    public const int BannerOrder = 900, CardOrder = 1000;
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    /// <summary>
    /// The picture takes four UI units for each pixel of the painter's card, while the box is a
    /// fixed size, so a larger painted card needs a larger box.
    /// </summary>
    static readonly Vector2 BoxSize = new(880, 640), PictureSize = new(AdPainter.CardWidth * 4, AdPainter.CardHeight * 4);
    static readonly Vector2 PicturePosition = new(0, 48);
    /// <summary>
    /// Half the box height of 640, below its centre, so it must change with BoxSize. The lower
    /// controls are placed up from it: BoxBottom + 66 is -254.
    /// </summary>
    const float BoxBottom = -320f;
    static readonly Color Backdrop = Color.Black.WithAlpha(0.86f);
    static readonly Color BarGold = Color.FromBytes(255, 206, 84);

    /// <summary>
    /// X and Y are UI units from the centre of the creative's picture, with Y growing upwards, so
    /// the banner figures at negative X fall on the left.
    /// </summary>
    readonly record struct Figure(string Key, float X, float Y, float Scale);
    /// <summary>
    /// Mood picks the backdrop by index, from AdBanners for the strip and from AdCards for the
    /// cards, so it must lie within those arrays. Banner shows only the headline, which is why its
    /// entries leave Subline empty.
    /// </summary>
    readonly record struct Creative(int Mood, string Headline, string Subline, Figure[] Figures);

    // Banners: the figures on the left, the headline over the rest of the strip.
    static readonly Creative[] banners =
    [
        new(0, "HATCH A PET FRIEND", "", [new(ArtKeys.PetFolder + "5", -160, -2, 0.5f), new(ArtKeys.PetFolder + "8", -118, -2, 0.5f), new(ArtKeys.PetFolder + "19", -76, -2, 0.5f)]),
        new(1, "FIVE SETS, FIVE SKILLS", "", [new(ArtKeys.SetIconFire, -172, -2, 0.5f), new(ArtKeys.SetIconMachine, -144, -2, 0.5f), new(ArtKeys.SetIconBlood, -116, -2, 0.5f),
            new(ArtKeys.SetIconIce, -88, -2, 0.5f), new(ArtKeys.SetIconLightning, -60, -2, 0.5f)]),
        new(2, "FORGE LEGENDARY GEAR", "", [new(ArtKeys.WeaponFolder + "11", -130, 8, 0.5f), new(ArtKeys.WeaponFolder + "15", -122, -10, 0.5f)]),
    ];

    static readonly Creative[] interstitials =
    [
        new(2, "THE DARK KNIGHT AWAITS", "Close the crack, then face him in his own stage.", [new(ArtKeys.PortalsOpen[2], -250, -70, 0.75f), new(ArtKeys.KnightFigure, 240, -78, 0.5f)]),
        new(1, "EIGHT PORTALS, ONE RIDER", "Ride out from the village and clear every stage.",
            [new(ArtKeys.PortalsOpen[0], -230, -62, 1f), new(ArtKeys.PortalsOpen[1], 0, -62, 1f), new(ArtKeys.PortalsOpen[2], 230, -62, 1f)]),
    ];

    static readonly Creative[] videos =
    [
        new(0, "HATCH A PET FRIEND", "Eggs drop in every stage. Hatch them in the village.",
            [new(ArtKeys.EggFolder + "1", -300, -84, 1f), new(ArtKeys.PetFolder + "5", -130, -100, 1.5f), new(ArtKeys.PetFolder + "19", 0, -100, 1.5f),
             new(ArtKeys.PetFolder + "8", 130, -100, 1.5f), new(ArtKeys.EggFolder + "3", 300, -84, 1f)]),
        new(1, "GOLDEN PETS", "The rarest friends fight hardest at your side.",
            [new(ArtKeys.PetFolder + "21", -210, -90, 1.5f), new(ArtKeys.PetFolder + "23", 0, -80, 1.5f), new(ArtKeys.PetFolder + "22", 210, -90, 1.5f)]),
    ];

    public static AdBannerStrip Banner(GameObject parent)
    {
        var canvas = UiBuilder.Canvas("AdBannerCanvas", BannerOrder, parent);
        var strip = canvas.AddComponent<AdBannerStrip>();
        strip.strip = UiBuilder.Rect(canvas, "Banner", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BannerSize.Standard.Width, BannerSize.Standard.Height) * AdBannerStrip.UnitsPerPoint, new Vector2(0.5f, 1f));
        var root = strip.strip.GameObject;
        // The button sits on the strip, not on a creative, so one listener serves whichever is
        // showing.
        root.AddComponent<Button>().OnClick.AddListener(strip.onClick);
        // The creatives fill the same strip and none is switched off here; choosing the visible
        // one is left to the holder of the list.
        foreach (var creative in banners)
        {
            var face = UiBuilder.Fill(root, "Creative" + creative.Mood);
            UiBuilder.Image(face, ArtCatalogue.FindSprite(ArtKeys.AdBanners[creative.Mood]), raycastTarget: true);
            AddFigures(face.GameObject, creative.Figures);
            var headline = UiBuilder.Label(UiBuilder.Rect(face.GameObject, "Headline", ScreenKit.Centre, new Vector2(72, 0), new Vector2(250, 40)), creative.Headline, 20f, ScreenKit.Cream);
            headline.Outline = ScreenKit.TextOutline;
            strip.creatives.Add(face.GameObject);
        }
        // Made on the strip rather than on a creative, so the mark stays while they change.
        ScreenKit.Picture(root, "Badge", ArtKeys.AdBadge, TopLeft, new Vector2(24, -16), 0.5f);
        // Hides the strip and not the canvas, so the component on the canvas stays active.
        root.SetActive(false);
        return strip;
    }

    /// <summary>
    /// Card has already switched the canvas off when it returns, so the button and countdown are
    /// added under a hidden canvas.
    /// </summary>
    public static InterstitialCard Interstitial(GameObject parent, LocalAdService service)
    {
        var card = Card<InterstitialCard>(parent, "AdInterstitialCanvas", service, interstitials, out var box);
        ScreenKit.TextButton(box.GameObject, "LearnMore", "LEARN MORE", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(0, BoxBottom + 66), new Vector2(300, 68), card.onCreativeClick);
        var countdown = UiBuilder.Rect(box.GameObject, "Countdown", TopRight, new Vector2(-44, -44), new Vector2(56, 56));
        ScreenKit.Frame(countdown, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        card.countdown = UiBuilder.Label(UiBuilder.Fill(countdown.GameObject, "Seconds"), "2", 28f, ScreenKit.Cream);
        return card;
    }

    public static RewardedVideoCard Rewarded(GameObject parent, LocalAdService service)
    {
        var card = Card<RewardedVideoCard>(parent, "AdRewardedCanvas", service, videos, out var box);
        // Spans -390 to 170 across the box, and the label for the remaining time spans 180 to 420,
        // so ten units part them and both stay inside the box's half width of 440.
        var trough = UiBuilder.Rect(box.GameObject, "Progress", ScreenKit.Centre, new Vector2(-110, BoxBottom + 66), new Vector2(560, 40));
        ScreenKit.Frame(trough, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        // Held by its left edge, 12 units in; 536 is the trough's 560 less 12 at each end, so
        // change the two widths together.
        var fill = UiBuilder.Rect(trough.GameObject, "Fill", new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(536, 16), new Vector2(0f, 0.5f));
        card.progressFill = UiBuilder.Image(fill, ArtCatalogue.FindSprite(ArtKeys.HPBarTrail), BarGold);
        card.progressFill.FillAmount = 0f;
        var remaining = UiBuilder.Rect(box.GameObject, "Remaining", ScreenKit.Centre, new Vector2(300, BoxBottom + 66), new Vector2(240, 40));
        card.remaining = UiBuilder.Label(remaining, "", 24f, ScreenKit.Gold);
        return card;
    }

    /// <summary>The frame both cards share: the darkened screen, the box, its creatives, the "AD" mark and the close button.</summary>
    static T Card<T>(GameObject parent, string name, LocalAdService service, Creative[] creatives, out RectTransform box) where T : AdCard, new()
    {
        var canvas = UiBuilder.Canvas(name, CardOrder, parent);
        var card = canvas.AddComponent<T>();
        card.service = service;
        ScreenKit.DarkPanel(canvas).Color = Backdrop;
        box = ScreenKit.PopupBox(canvas, Vector2.Zero, BoxSize);
        foreach (var creative in creatives)
        {
            // The running count keeps the names unique within a card even if two creatives share a
            // mood.
            var picture = UiBuilder.Rect(box.GameObject, "Creative" + card.creatives.Count, ScreenKit.Centre, PicturePosition, PictureSize);
            UiBuilder.Image(picture, ArtCatalogue.FindSprite(ArtKeys.AdCards[creative.Mood]), raycastTarget: true);
            // Each picture carries its own button, and the interstitial's LEARN MORE button calls
            // the same handler.
            picture.GameObject.AddComponent<Button>().OnClick.AddListener(card.onCreativeClick);
            AddFigures(picture.GameObject, creative.Figures);
            var headline = UiBuilder.Label(UiBuilder.Rect(picture.GameObject, "Headline", ScreenKit.Centre, new Vector2(0, 156), new Vector2(800, 64)), creative.Headline, 48f, ScreenKit.Gold);
            headline.Outline = ScreenKit.TextOutline;
            // Under the picture, and shown with it.
            var subline = UiBuilder.Rect(picture.GameObject, "Subline", ScreenKit.Centre, new Vector2(0, -PictureSize.Y / 2 - 30), new Vector2(820, 36));
            UiBuilder.Label(subline, creative.Subline, 26f, ScreenKit.Cream);
            card.creatives.Add(picture.GameObject);
        }
        ScreenKit.Picture(box.GameObject, "Badge", ArtKeys.AdBadge, TopLeft, new Vector2(64, -40));
        card.closeButton = ScreenKit.CloseButton(box, card.onClose);
        // The card is returned hidden, so whoever shows it has to activate this canvas.
        canvas.SetActive(false);
        return card;
    }

    /// <summary>
    /// Figures are made in array order as children of the picture, so they show and hide with it.
    /// </summary>
    static void AddFigures(GameObject picture, Figure[] figures)
    {
        foreach (var figure in figures)
            ScreenKit.Picture(picture, "Figure", figure.Key, ScreenKit.Centre, new Vector2(figure.X, figure.Y), figure.Scale);
    }
}
