/*
 * Assembles the consent popup under the controller's root: Build makes the canvas, its
 * PrivacyPopup and the backdrop, then three methods each add one window and store its parts in the
 * popup's fields. Those fields are the shared state, and the order matters, because the last
 * window takes a tween that the wait frame has put there. Button clicks go to methods of the
 * popup, of the turn-on-off window or of RedirectToSettings. No tween is started here; each is
 * only configured and handed over.
 */
using System.Numerics;
using Ostrel;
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
/// The consent popup over a darkened screen: the parchment frame with the policy text scrolling above the AGREE and
/// DISAGREE buttons, the wait frame after disagreeing, and the window that waits for the device's interest-based
/// ads to be turned on or off (its texts, the spinner, and the buttons to the device's settings and back). The
/// popup's object starts switched off.
/// </summary>
static class PrivacyPopupBuilder
{
    /// <summary>
    /// The text box is 900 wide and the text 840, which leaves 30 units free on either side.
    /// </summary>
    static readonly Vector2 FrameSize = new(1000, 640), TextBoxSize = new(900, 470);
    const float TextWidth = 840f, TextSize = 20f;
    static readonly Color BackdropColor = Color.Black.WithAlpha(0.78f);
    static readonly Vector2 ButtonSize = new(300, 68);

    /// <summary>
    /// PromotionContent.Build calls this while root is still switched off, so the components are
    /// wired before the tree becomes active.
    /// </summary>
    public static PrivacyPopup Build(GameObject root, Company company)
    {
        var canvas = UiBuilder.Canvas("PrivacyPopup", PromotionContent.PopupOrder, root);
        var popup = canvas.AddComponent<PrivacyPopup>();
        // The loader receives the company and both labels' built-in texts, so the choice between
        // them is not made here.
        var texts = canvas.AddComponent<TextLoader>();
        (texts.company, texts.ostrelDescription, texts.quellDescription) = (company, PrivacyTexts.Ostrel, PrivacyTexts.Quell);
        popup.textLoader = texts;

        var backdropRect = UiBuilder.Fill(canvas, "Backdrop");
        // Starts at alpha 0, the same value the fade below begins from, so the screen does not
        // flash dark before the tween runs.
        popup.backdrop = UiBuilder.Image(backdropRect, ArtCatalogue.FindSprite(ArtKeys.PixelWhite), Color.Black.WithAlpha(0f));
        var fade = backdropRect.GameObject.AddComponent<ColorTween>();
        (fade.from, fade.to, fade.duration, fade.curve) = (Color.Black.WithAlpha(0f), BackdropColor, 0.3f, Ease.Linear);
        fade.targets.Add(popup.backdrop);
        popup.showBackgroundColorTweener = fade;

        BuildPolicyFrame(canvas, popup);
        // Must come before BuildTurnOnOffWindow, which reads popup.showWaitFrameScaleTweener; in
        // the other order that window would be given null.
        BuildWaitFrame(canvas, popup);
        BuildTurnOnOffWindow(canvas, popup);
        // The popup's own switch is turned off here, so it stays hidden when PromotionContent
        // later switches root on.
        canvas.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Nests the scrolling parts as box, content, then text and answers. The popup gets the content
    /// and the label, since the text is not known yet.
    /// </summary>
    static void BuildPolicyFrame(GameObject canvas, PrivacyPopup popup)
    {
        var frame = ScreenKit.PopupBox(canvas, Vector2.Zero, FrameSize, ArtKeys.FramePopup);
        popup.showFrameScaleTweener = ScaleIn(frame.GameObject);
        ScreenKit.Title(frame.GameObject, "PRIVACY POLICY", new Vector2(0, -50), 42f, ScreenKit.Ink);

        // The object's name comes from PrivacyPopup's own constant, as does the scrollbar's below;
        // keep using the constants so that both classes agree on the names.
        var box = UiBuilder.Rect(frame.GameObject, PrivacyPopup.INNER_TEXT_BOX, ScreenKit.Centre, new Vector2(0, -40), TextBoxSize);
        // An invisible image that still takes raycasts, so the pointer can hit the box between the
        // letters as well.
        UiBuilder.Image(box, null, Color.White.WithAlpha(0f), raycastTarget: true);
        var scroll = box.GameObject.AddComponent<ScrollView>();
        // Anchor and pivot are both at the top centre, so a taller content grows downward and its
        // first line stays at the top of the box.
        var content = UiBuilder.Rect(box.GameObject, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TextWidth, TextBoxSize.Y), new Vector2(0.5f, 1f));
        scroll.Content = content;
        popup.scrollMe = content;
        // Empty, and only 40 units high at first; wrapping at the fixed width of 840 lets a long
        // text run on downward.
        var text = UiBuilder.Label(UiBuilder.Rect(content.GameObject, "Description", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TextWidth, 40), new Vector2(0.5f, 1f)),
            "", TextSize, ScreenKit.Ink, TextAnchor.UpperLeft);
        text.Wrap = true;
        popup.descriptionText = text;

        // The answers stand under the text, in the space the content keeps below it.
        var answers = UiBuilder.Rect(content.GameObject, "Answers", new Vector2(0.5f, 0f), new Vector2(0, PrivacyPopup.CONTENT_BELOW_TEXT / 2), new Vector2(TextWidth, ButtonSize.Y));
        // Being children of the content, both answers scroll with the text. At 300 wide and 360
        // apart, they leave a gap of 60.
        ScreenKit.TextButton(answers.GameObject, "Agree", "AGREE", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(-180, 0), ButtonSize, popup.hideWindowWithAgreement);
        ScreenKit.TextButton(answers.GameObject, "Disagree", "DISAGREE", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(180, 0), ButtonSize, popup.showWaitWindow);

        var track = UiBuilder.Rect(box.GameObject, PrivacyPopup.SCROLLBAR, new Vector2(1f, 0.5f), new Vector2(16, 0), new Vector2(14, TextBoxSize.Y));
        ScreenKit.Frame(track, ArtKeys.FrameLabel, 8f);
        var handle = UiBuilder.Rect(track.GameObject, "Handle", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(10, 40), new Vector2(0.5f, 1f));
        UiBuilder.Image(handle, ArtCatalogue.FindSprite(ArtKeys.PixelWhite), ScreenKit.Gold);
        // The bar ties the scroll view to the track and handle; ScrollToTop then works through
        // this bar, so it is wired last.
        var bar = track.GameObject.AddComponent<Scrollbar>();
        (bar.scrollView, bar.track, bar.handle) = (scroll, track, handle);
        track.GameObject.AddComponent<ScrollToTop>().scrollBar = bar;
    }

    /// <summary>
    /// Builds the frame shown after DISAGREE, and stores both its object and its tween in the
    /// popup.
    /// </summary>
    static void BuildWaitFrame(GameObject canvas, PrivacyPopup popup)
    {
        var frame = ScreenKit.PopupBox(canvas, Vector2.Zero, new Vector2(820, 440), ArtKeys.FramePopup);
        popup.waitPopupGO = frame.GameObject;
        popup.showWaitFrameScaleTweener = ScaleIn(frame.GameObject);
        ScreenKit.Title(frame.GameObject, "NO CONSENT", new Vector2(0, -50), 42f, ScreenKit.Ink);
        var message = UiBuilder.Label(UiBuilder.Rect(frame.GameObject, "Message", ScreenKit.Centre, new Vector2(0, 30), new Vector2(700, 160)),
            "Without your consent our games show you ads that are not chosen for your interests. To go on, turn off interest-based ads on your device.",
            TextSize, ScreenKit.Ink);
        message.Wrap = true;
        // A lambda rather than a method reference, because turnOnOffWindow is still null at this
        // point; the field is read at the click, and a null there makes the click do nothing.
        ScreenKit.TextButton(frame.GameObject, "TurnOff", "TURN OFF", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(-180, -140), ButtonSize, () => popup.turnOnOffWindow?.showTurnOffWindow());
        ScreenKit.TextButton(frame.GameObject, "Back", "BACK", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(180, -140), ButtonSize, popup.showFrameWindow);
    }

    /// <summary>
    /// Title, description and instruction are created empty and stored in the window's fields, so
    /// one frame can serve for turning ads on and for turning them off.
    /// </summary>
    static void BuildTurnOnOffWindow(GameObject canvas, PrivacyPopup popup)
    {
        var frame = ScreenKit.PopupBox(canvas, Vector2.Zero, new Vector2(860, 500), ArtKeys.FramePopup);
        var window = frame.GameObject.AddComponent<TurnOnOffWindow>();
        window.scaleTweener = ScaleIn(frame.GameObject);
        // The very tween that BuildWaitFrame made, not a second one, so the window and the popup
        // drive the same wait frame.
        window.butWaitScaleTweener = popup.showWaitFrameScaleTweener;
        window.privatyPopup = popup;
        popup.turnOnOffWindow = window;
        window.title = ScreenKit.Title(frame.GameObject, "", new Vector2(0, -50), 42f, ScreenKit.Ink);
        window.description = UiBuilder.Label(UiBuilder.Rect(frame.GameObject, "Description", ScreenKit.Centre, new Vector2(0, 90), new Vector2(740, 90)), "", TextSize, ScreenKit.Ink);
        window.description.Wrap = true;
        var instruction = UiBuilder.Rect(frame.GameObject, "Instruction", ScreenKit.Centre, new Vector2(0, 0), new Vector2(760, 56));
        ScreenKit.Frame(instruction, ArtKeys.FrameLabel, ScreenKit.LabelBorder);
        window.instruction = UiBuilder.Label(UiBuilder.Fill(instruction.GameObject, "Text"), "", TextSize, ScreenKit.Gold);
        var spinner = UiBuilder.Rect(frame.GameObject, "Loading", ScreenKit.Centre, new Vector2(0, -70), new Vector2(48, 48));
        UiBuilder.Image(spinner, ArtCatalogue.FindSprite(ArtKeys.PromotionSpinner));
        spinner.GameObject.AddComponent<RotateTween>();
        // The window keeps the spinner's object, not its image, so picture and rotation can be
        // switched together.
        window.loading = spinner.GameObject;
        ScreenKit.TextButton(frame.GameObject, "OpenSettings", "OPEN SETTINGS", ArtKeys.FrameButton, ScreenKit.Centre, new Vector2(-180, -170), ButtonSize, RedirectToSettings.openSettingsPage);
        ScreenKit.TextButton(frame.GameObject, "Back", "BACK", ArtKeys.FrameButtonGray, ScreenKit.Centre, new Vector2(180, -170), ButtonSize, window.backToPreviousWindow);
    }

    /// <summary>
    /// Gives a frame its opening tween, from no width and height to full size in 0.35 s. OutBack
    /// runs a little past full size before settling; z stays 1 throughout.
    /// </summary>
    static ScaleTween ScaleIn(GameObject target)
    {
        var tween = target.AddComponent<ScaleTween>();
        (tween.from, tween.to, tween.duration, tween.curve) = (new Vector3(0f, 0f, 1f), Vector3.One, 0.35f, Ease.OutBack);
        return tween;
    }
}
