using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;

namespace Tarnvale.Frame;

/// <summary>
/// The hints of the first stage's inventory: a finger that drags one tutorial weapon onto its twin, with a text
/// over the grid's empty rows, first for the combine that fails and then for the one that succeeds. While the
/// screen is still opening (or the first combine's bursts play) a clear panel holds the pointer off, then the hint
/// comes up.
/// </summary>
public sealed class TutorialGame : Behaviour
{
    /// <summary>How long the panel holds the pointer off before each hint comes up.</summary>
    public const float FirstWait = 0.6f, SecondWait = 1f;
    /// <summary>The swipe: fade in, slide to the target box, fade out, each in these many seconds.</summary>
    public const float SwipeFade = 0.5f, SwipeSlide = 1f;

    [Wired] public GameObject? canvas1, canvas2, panel;
    [Wired] public Image? finger1, finger2;
    [Wired] public Label? text1, text2;
    /// <summary>How far each finger slides (local x) from the dragged box to its target; set by the layout.</summary>
    public float moveX1 = -176f, moveX2 = -352f;

    Tween swipe1, swipe2, pulse1, pulse2;
    Vector3 home1, home2;
    bool homesKept;
    Coroutine? waiting;
    WaitForSeconds? firstWait, secondWait;

    public void onAttach1()
    {
        keepHomes();
        holdPointer(firstWait ??= new WaitForSeconds(FirstWait), 1);
    }

    public void offAttach1()
    {
        stopWaiting();
        hideHint(canvas1, finger1, text1, home1, ref swipe1, ref pulse1);
    }

    public void onAttach2()
    {
        keepHomes();
        holdPointer(secondWait ??= new WaitForSeconds(SecondWait), 2);
    }

    public void offAttach2()
    {
        stopWaiting();
        hideHint(canvas2, finger2, text2, home2, ref swipe2, ref pulse2);
    }

    /// <summary>The hint's skip button: no more hints, and the stage tutorial is over for this scene.</summary>
    public void onSkip()
    {
        offAttach1();
        offAttach2();
        TutorialManager.Instance?.tutorialEnded();
    }

    /// <summary>True while hint 1 or 2 is up.</summary>
    public bool isShown(int hint) => (hint == 1 ? canvas1 : canvas2)?.ActiveSelf ?? false;

    void keepHomes()
    {
        if (homesKept) return;
        home1 = finger1?.Transform.LocalPosition ?? Vector3.Zero;
        home2 = finger2?.Transform.LocalPosition ?? Vector3.Zero;
        homesKept = true;
    }

    void holdPointer(WaitForSeconds wait, int hint)
    {
        stopWaiting();
        panel?.SetActive(true);
        waiting = StartCoroutine(showAfter(wait, hint));
    }

    void stopWaiting()
    {
        if (waiting != null) StopCoroutine(waiting);
        waiting = null;
        panel?.SetActive(false);
    }

    IEnumerator showAfter(WaitForSeconds wait, int hint)
    {
        yield return wait;
        waiting = null;
        panel?.SetActive(false);
        if (hint == 1) showHint(canvas1, finger1, text1, moveX1, ref swipe1, ref pulse1);
        else showHint(canvas2, finger2, text2, moveX2, ref swipe2, ref pulse2);
    }

    static void showHint(GameObject? canvas, Image? finger, Label? text, float moveX, ref Tween swipe, ref Tween pulse)
    {
        canvas?.SetActive(true);
        if (finger != null) swipe = fingerAction(finger, moveX);
        if (text != null) pulse = TutorialManager.fingerAction(text.GameObject);
    }

    static void hideHint(GameObject? canvas, Image? finger, Label? text, Vector3 home, ref Tween swipe, ref Tween pulse)
    {
        swipe.Kill();
        swipe = default;
        if (finger != null) finger.Transform.LocalPosition = home;
        TutorialManager.stopAction(ref pulse, text?.GameObject);
        canvas?.SetActive(false);
    }

    /// <summary>
    /// The swipe, for ever: the finger fades in, slides by <paramref name="moveX"/> with an out-expo ease, fades
    /// out and jumps back.
    /// </summary>
    public static Tween fingerAction(Image finger, float moveX)
    {
        finger.Color = finger.Color.WithAlpha(0f);
        return Tweens.Sequence()
            .Append(finger.Fade(1f, SwipeFade))
            .Append(finger.Transform.LocalMoveX(moveX, SwipeSlide).Relative().Ease(Ease.OutExpo))
            .Append(finger.Fade(0f, SwipeFade))
            .Append(finger.Transform.LocalMoveX(-moveX, 0f).Relative())
            .Loops(-1);
    }
}
