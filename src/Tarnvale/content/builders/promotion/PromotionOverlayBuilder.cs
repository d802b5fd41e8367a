/*
 * Assembles the promotion overlay's canvas: Build passes it to one method each for the backdrop,
 * the single picture, the slides and the close button. Each promotion has a holder with a Hider
 * and a store button, both tagged with the same PromotionType. The helpers at the end attach a
 * tween, set its range and delay and return it, so that the caller can store it in a view; no
 * tween is started here. Sizes are package units, except for pieces made by PackageUi.Island,
 * which take game units and carry a scale of 1.725.
 */
using System.Numerics;
using Ostrel;
using Ostrel.Event;
using Ostrel.Http;
using Ostrel.Tween;
using Ostrel.View;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using ColorTween = Ostrel.Tween.ColorTween;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>
/// The promotion overlay, on the package's 2208 × 1242 units: a dark backdrop; the single-picture promotion (one
/// framed picture that reveals itself, and its store button) and the slide promotion (framed pictures 1200 units
/// apart that fade toward the sides, dragged and snapped, with their dots and store button), each switched by its
/// promotion type; and the close button in the top right corner. Everything starts transparent or scaled to nothing.
/// </summary>
static class PromotionOverlayBuilder
{
    /// <summary>
    /// A 16:9 picture (1120 × 9 / 16 = 630), used by both promotions and as the width of a slide.
    /// </summary>
    static readonly Vector2 PictureSize = new(1120, 630);
    /// <summary>
    /// Offsets from the canvas centre. Portrait lifts the picture by 170 and the store button by
    /// 130, so the distance between them goes from 520 to 560.
    /// </summary>
    static readonly Vector2 LandscapePicture = new(0, 90), PortraitPicture = new(0, 260);
    static readonly Vector2 LandscapeStore = new(0, -430), PortraitStore = new(0, -300);
    /// <summary>
    /// In game units: the island's scale of 1.725 makes it 517.5 × 117.3 package units on the
    /// canvas.
    /// </summary>
    static readonly Vector2 StoreButtonSize = new(300, 68);
    /// <summary>
    /// Package units on each side. The framed area is 1180 × 690, which FrameAround divides by
    /// 1.725 to about 684 × 400 before the island scales it up again.
    /// </summary>
    const float FrameMargin = 30f;
    const string StoreCaption = "PLAY NOW";
    static readonly Color Backdrop = Color.Black.WithAlpha(0.82f);
    static readonly Color DotLit = Color.FromBytes(255, 206, 84);

    /// <summary>
    /// Expects root to be switched off, as PromotionContent.Build leaves it, and controller and
    /// textures to exist already, because the parts made here keep references to them.
    /// </summary>
    public static void Build(GameObject root, CrossPromotion controller, TextureLifeCycle textures)
    {
        var canvas = PackageUi.Canvas(root, "CrossPromotionCanvas", PromotionContent.OverlayOrder);
        canvas.AddComponent<ViewLifeCycle>().crossPromotion = controller;
        BuildBackground(canvas);
        BuildImagePromotion(canvas, controller, textures);
        BuildSlidePromotion(canvas, controller, textures);
        BuildCloseButton(canvas);
    }

    /// <summary>
    /// The image starts at the fade's own first colour, so nothing shows until BackgroundView,
    /// which holds the tween, has it played.
    /// </summary>
    static void BuildBackground(GameObject canvas)
    {
        var rect = UiBuilder.Fill(canvas, "Background");
        var image = UiBuilder.Image(rect, ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Color.Black.WithAlpha(0f));
        var fade = rect.GameObject.AddComponent<ColorTween>();
        (fade.from, fade.to, fade.duration, fade.curve) = (Color.Black.WithAlpha(0f), Backdrop, 0.3f, Ease.Linear);
        fade.targets.Add(image);
        var view = rect.GameObject.AddComponent<BackgroundView>();
        (view.rawImage, view.fade) = (image, fade);
    }

    /// <summary>
    /// Builds a picture holder that scales and fades as a whole, with the frame and the loaded
    /// picture inside it, and the store button beside it under the same Hider.
    /// </summary>
    static void BuildImagePromotion(GameObject canvas, CrossPromotion controller, TextureLifeCycle textures)
    {
        var holder = UiBuilder.Fill(canvas, "ImagePromotion").GameObject;
        var hider = holder.AddComponent<Hider>();
        (hider.type, hider.crossPromotion) = (PromotionType.IMAGE, controller);

        var pictureHolder = UiBuilder.Rect(holder, "Picture", ScreenKit.Centre, LandscapePicture, PictureSize);
        // Collects the frame's pieces and then the picture, so that one tween fades them together.
        // Fade copies the list, so every piece has to be in it before that call.
        var fadeTargets = new List<IColorTarget>();
        PackageUi.Frame(FrameAround(pictureHolder.GameObject), ArtKeys.FramePanel, ScreenKit.PanelBorder, fadeTargets);
        var pictureRect = UiBuilder.Fill(pictureHolder.GameObject, "Image");
        var picture = UiBuilder.Image(pictureRect, null, Color.White.WithAlpha(0f), raycastTarget: true);
        fadeTargets.Add(picture);
        // No listener is added here: the binder on the same object gives the button one, and its
        // type says which promotion was clicked.
        pictureRect.GameObject.AddComponent<Button>();
        pictureRect.GameObject.AddComponent<CheckButtonEventBinder>().type = PromotionType.IMAGE;
        var loader = pictureRect.GameObject.AddComponent<TextureLoader>();
        loader.targetRenderer = picture;

        // With a delay of 0.15 s and a length of 0.6 s the reveal ends at 0.75 s, well after the
        // holder's scale (0.35 s) and fade (0.3 s) if all start together.
        var reveal = pictureHolder.GameObject.AddComponent<ProgressTween>();
        (reveal.target, reveal.duration, reveal.curve, reveal.startDelay) = (picture, 0.6f, Ease.OutQuad, 0.15f);
        var view = pictureHolder.GameObject.AddComponent<ImageView>();
        (view.rawImage, view.loader, view.textureLifeCycle, view.hider, view.reveal) = (picture, loader, textures, hider, reveal);
        (view.scaleTween, view.colorTween) = (Scale(pictureHolder.GameObject, 0.8f, 0f), Fade(pictureHolder.GameObject, fadeTargets, 0f));
        // The two layouts differ only in position; the size is the same in both orientations.
        view.landscape = new ViewLayout(ScreenKit.Centre, LandscapePicture, PictureSize);
        view.portrait = new ViewLayout(ScreenKit.Centre, PortraitPicture, PictureSize);

        BuildStoreButton(holder, PromotionType.IMAGE);
    }

    /// <summary>
    /// Splits the work between two objects: the list carries the generator and the content width,
    /// while the slides area around it carries centring, snapping and the view. They refer to each
    /// other, so all are created before the generator's fields are filled.
    /// </summary>
    static void BuildSlidePromotion(GameObject canvas, CrossPromotion controller, TextureLifeCycle textures)
    {
        var holder = UiBuilder.Fill(canvas, "SlidePromotion").GameObject;
        var hider = holder.AddComponent<Hider>();
        (hider.type, hider.crossPromotion) = (PromotionType.SLIDE, controller);

        // The drag area across the whole width: the slides, the dots under them.
        var slides = UiBuilder.Rect(holder, "Slides", ScreenKit.Centre, LandscapePicture, new Vector2(CanvasScaler.LANDSCAPE.X, PictureSize.Y + 140));
        var dragArea = UiBuilder.Image(slides, null, Color.White.WithAlpha(0f));
        // The pivot is at the left edge, so the list grows to the right when it is widened; at
        // position zero that edge lies on the centre line of the area.
        var list = UiBuilder.Rect(slides.GameObject, "List", ScreenKit.Centre, Vector2.Zero, PictureSize, new Vector2(0f, 0.5f));
        var width = list.GameObject.AddComponent<ContentWidth>();
        width.list = list;
        var center = slides.GameObject.AddComponent<CenterOnChild>();
        var generator = list.GameObject.AddComponent<SlideViewGenerator>();
        (center.list, center.generator) = (list, generator);
        var snapper = slides.GameObject.AddComponent<ScrollSnapper>();
        (snapper.list, snapper.centerOnChild, snapper.generator) = (list, center, generator);
        slides.GameObject.AddComponent<SlideToFirst>().snapper = snapper;

        // 630 / 2 + 50 gives -365: 50 units below the pictures' lower edge, and 20 above the lower
        // edge of the area, which is 770 high and so ends at -385.
        float dotsY = -(PictureSize.Y / 2 + 50);
        var dots = UiBuilder.Rect(slides.GameObject, "Navigation", ScreenKit.Centre, new Vector2(0, dotsY), new Vector2(400, 40));
        var navigation = dots.GameObject.AddComponent<NavigationGenerator>();
        (navigation.dotTemplate, navigation.centerOnChild) = (DotTemplate(), center);

        (generator.slideTemplate, generator.list, generator.textureLifeCycle, generator.navigation, generator.contentWidth, generator.hider) =
            (SlideTemplate(), list, textures, navigation, width, hider);

        var view = slides.GameObject.AddComponent<ButtonView>();
        (view.rawImage, view.scaleTween) = (dragArea, Scale(slides.GameObject, 0.8f, 0f));
        // Set apart from the generator's other fields because the view is created only after them.
        generator.view = view;
        // The dots rise into place under the slides.
        view.moveTween = Move<MoveYTween>(dots.GameObject, dotsY - 60f, dotsY, 0.2f);
        // Takes the size from the rect itself, so the drag area keeps its full width and its room
        // for the dots in both orientations.
        view.landscape = new ViewLayout(ScreenKit.Centre, LandscapePicture, slides.SizeDelta);
        view.portrait = new ViewLayout(ScreenKit.Centre, PortraitPicture, slides.SizeDelta);

        BuildStoreButton(holder, PromotionType.SLIDE);
    }

    /// <summary>One slide: its framed picture, which opens the store, faded by its distance from the centre.</summary>
    static GameObject SlideTemplate()
    {
        var slide = GameObject.CreateTemplate("Slide");
        // Added by hand, since the template is not made through UiBuilder.Rect. Both anchors sit
        // at the left middle of the parent, so a slide's x is counted from the list's left edge.
        var rect = slide.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), PictureSize);
        var fader = slide.AddComponent<OverlayCenterXAlphaMax>();
        var frame = new List<IColorTarget>();
        PackageUi.Frame(FrameAround(slide), ArtKeys.FramePanel, ScreenKit.PanelBorder, frame);
        // The cast holds because PackageUi.Frame collects only images. The pieces start
        // transparent, and the fader gets them along with the picture, so that frame and picture
        // fade as one.
        foreach (var piece in frame) fader.graphics.Add((Graphic)piece);
        var pictureRect = UiBuilder.Fill(slide, "Picture");
        var picture = UiBuilder.Image(pictureRect, null, Color.White, raycastTarget: true);
        fader.graphics.Add(picture);
        fader.touchArea = picture;
        pictureRect.GameObject.AddComponent<Button>();
        pictureRect.GameObject.AddComponent<CheckButtonEventBinder>().type = PromotionType.SLIDE;
        var loader = pictureRect.GameObject.AddComponent<TextureLoader>();
        loader.targetRenderer = picture;
        slide.AddComponent<SlideView>().loader = loader;
        return slide;
    }

    /// <summary>
    /// A dot of 28 units that the navigation uses as its pattern; the view holds the two colours,
    /// gold when lit and white at 45% when dim.
    /// </summary>
    static GameObject DotTemplate()
    {
        var dot = GameObject.CreateTemplate("Dot");
        var rect = dot.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(28, 28);
        var image = UiBuilder.Image(rect, ArtCatalogue.FindSprite(ArtKeys.PromotionDot));
        var view = dot.AddComponent<NavigationView>();
        (view.dot, view.lit, view.dim) = (image, DotLit, Color.White.WithAlpha(0.45f));
        return dot;
    }

    /// <summary>
    /// Called once for each promotion. The type goes to the binder, so each button answers for the
    /// promotion whose holder it stands in.
    /// </summary>
    static void BuildStoreButton(GameObject holder, PromotionType type)
    {
        var rect = PackageUi.Island(holder, "StoreButton", ScreenKit.Centre, LandscapeStore, StoreButtonSize);
        // Receives the images of the frame only. The caption is a label and has its own tween,
        // because Fade ends at white and would take away its cream colour.
        var face = new List<IColorTarget>();
        var button = PackageUi.BareButton(rect, ArtKeys.FrameButton, face);
        var caption = PackageUi.Caption(rect, StoreCaption);
        caption.Outline = ScreenKit.TextOutline;
        rect.GameObject.AddComponent<CheckButtonEventBinder>().type = type;
        var view = rect.GameObject.AddComponent<ButtonView>();
        view.rawImage = button.TargetGraphic;
        (view.scaleTween, view.colorTween, view.textColorTween) =
            (Scale(rect.GameObject, 0f, 0.25f, PackageUi.Scale), Fade(rect.GameObject, face, 0.25f), TextFade(rect.GameObject, caption, 0.25f));
        // The size stays in game units here as well; the 1.725 is in the transform's scale, which
        // the scale tween also ends on.
        view.landscape = new ViewLayout(ScreenKit.Centre, LandscapeStore, StoreButtonSize);
        view.portrait = new ViewLayout(ScreenKit.Centre, PortraitStore, StoreButtonSize);
    }

    /// <summary>
    /// Comes in last: with a delay of 0.4 s it starts after the store button's 0.25 s, and slides
    /// from x -30 to -110 while it grows.
    /// </summary>
    static void BuildCloseButton(GameObject canvas)
    {
        var corner = new Vector2(1f, 1f);
        var place = new Vector2(-110, -110);
        var size = new Vector2(64, 64);
        var rect = PackageUi.Island(canvas, "CloseButton", corner, place, size);
        var face = new List<IColorTarget>();
        var button = PackageUi.BareButton(rect, ArtKeys.FrameButtonRed, face);
        var icon = UiBuilder.Image(UiBuilder.Rect(rect.GameObject, "Icon", ScreenKit.Centre, new Vector2(0, 2), size * 0.62f), ArtCatalogue.FindSprite(ArtKeys.IconClose));
        icon.PreserveAspect = true;
        // Added by hand, because BareButton collected its images before the icon existed; without
        // this the icon would not fade with the frame.
        face.Add(icon);
        rect.GameObject.AddComponent<XButtonEventBinder>();
        var view = rect.GameObject.AddComponent<ButtonView>();
        view.rawImage = button.TargetGraphic;
        (view.scaleTween, view.colorTween) = (Scale(rect.GameObject, 0f, 0.4f, PackageUi.Scale), Fade(rect.GameObject, face, 0.4f));
        // It comes in from the screen's edge.
        view.moveTween = Move<MoveXTween>(rect.GameObject, place.X + 80f, place.X, 0.4f);
        // One layout serves both orientations, since the button hangs from the corner and not from
        // the centre.
        view.landscape = view.portrait = new ViewLayout(corner, place, size);
    }

    /// <summary>The frame's rect around a picture: the picture's size and a margin, at game units under the package's scale.</summary>
    static RectTransform FrameAround(GameObject picture) =>
        PackageUi.Island(picture, "Frame", ScreenKit.Centre, Vector2.Zero, (PictureSize + new Vector2(2 * FrameMargin, 2 * FrameMargin)) / PackageUi.Scale);

    /// <summary>
    /// The size is the scale at rest: 1 for plain rects, PackageUi.Scale for islands. A store
    /// button thus grows from 0 to 1.725; ending at 1 would leave it shrunk to game units. A
    /// picture holder goes from 0.8 to 1.
    /// </summary>
    static ScaleTween Scale(GameObject target, float from, float delay, float size = 1f)
    {
        var tween = target.AddComponent<ScaleTween>();
        (tween.from, tween.to) = (new Vector3(from * size, from * size, 1f), new Vector3(size, size, 1f));
        (tween.duration, tween.curve, tween.startDelay) = (0.35f, Ease.OutBack, delay);
        return tween;
    }

    /// <summary>
    /// T picks the axis (MoveXTween or MoveYTween). The end value should equal the position in the
    /// view's layout, or the piece would come to rest away from its place.
    /// </summary>
    static T Move<T>(GameObject target, float from, float to, float delay) where T : MoveTween, new()
    {
        var tween = target.AddComponent<T>();
        (tween.from, tween.to, tween.duration, tween.curve, tween.startDelay) = (from, to, 0.35f, Ease.OutExpo, delay);
        return tween;
    }

    /// <summary>
    /// Runs from transparent to opaque white, which leaves a picture's own colours untinted. The
    /// targets are copied, so pieces added to the caller's list afterwards are not faded.
    /// </summary>
    static ColorTween Fade(GameObject target, List<IColorTarget> targets, float delay)
    {
        var tween = target.AddComponent<ColorTween>();
        (tween.from, tween.to, tween.duration, tween.curve, tween.startDelay) = (Color.White.WithAlpha(0f), Color.White, 0.3f, Ease.Linear, delay);
        tween.targets.AddRange(targets);
        return tween;
    }

    /// <summary>
    /// The counterpart of Fade for a single caption, ending in the cream that PackageUi.Caption
    /// gave it.
    /// </summary>
    static TextColorTween TextFade(GameObject target, Label label, float delay)
    {
        var tween = target.AddComponent<TextColorTween>();
        (tween.from, tween.to, tween.duration, tween.curve, tween.startDelay) = (ScreenKit.Cream.WithAlpha(0f), ScreenKit.Cream, 0.3f, Ease.Linear, delay);
        tween.targets.Add(label);
        return tween;
    }
}
