using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Save;

namespace Tarnvale.Frame;

/// <summary>
/// The two guided sequences of a new player. In the village the hints show how to ride and point at the first
/// portal; in the first stage the first three ordinary enemies drop the same weak weapon, the rider is stopped at
/// the first store, and the equipment inventory walks the player through two combines of those weapons (the first
/// made to fail, the second to succeed). The hint objects belong to the scene; once a tutorial is over for this
/// scene its references are let go, and a missing reference means that hint (and its tutorial) is not running.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    /// <summary>Ordinary kills that each drop the tutorial weapon; the next one ends the tutorial's drops.</summary>
    public const int TutorialDrops = 3;
    /// <summary>The pulse of a hint: wait, grow to this scale and back, for ever.</summary>
    public const float PulseWait = 1f, PulseScale = 1.1f, PulseSeconds = 0.2f;

    /// <summary>Set when the stage tutorial starts, cleared at its fourth ordinary kill.</summary>
    public bool tutorialDrop;
    /// <summary>The next tutorial combine must fail.</summary>
    public bool tutorialFail;
    /// <summary>Ordinary enemies killed while the stage tutorial runs.</summary>
    public int tutorialEquipmentCreate;
    public TutorialVillage? tutorialVillage;
    public TutorialVillageTouch? tutorialVillageTouch;
    /// <summary>The inventory's hints; while they are held the stage tutorial runs.</summary>
    public TutorialGame? tutorialGame;
    public TutorialGameTouch? tutorialGameTouch;
    /// <summary>Steering is blocked (the rider waits at the first store for the flag to be touched).</summary>
    public bool touchBlack;
    /// <summary>Step of the inventory's hints.</summary>
    public int attachIndex;

    /// <summary>The village starts: its hints stay only for a player who has not yet started a stage.</summary>
    public void initVillageTutorial()
    {
        if (DataManager.Instance?.tutorialVillage ?? true) forgetVillageHints();
        forgetStageHints();
    }

    /// <summary>A stage starts: its hints stay only until the stage tutorial has been done once.</summary>
    public void initGameTutorial()
    {
        if (DataManager.Instance?.tutorialGame ?? true) forgetStageHints();
        if (!getGameTutorialState()) return;
        tutorialDrop = true;
        tutorialFail = true;
    }

    /// <summary>Right after the village's start: the riding hint comes up.</summary>
    public void onStartTouch() => tutorialVillage?.onStartTutorial();

    /// <summary>Every drag that steers the rider.</summary>
    public void onStartTouchEnd() => tutorialVillage?.onStartTutorialEnd();

    /// <summary>A portal starts opening.</summary>
    public void onDungeonOpenStart() => tutorialVillage?.onDungeonStart();

    /// <summary>The portal's opening is over: the hint to touch it comes up.</summary>
    public void onDungeon() => tutorialVillageTouch?.onDungeon();

    /// <summary>True while the stage tutorial runs.</summary>
    public bool getGameTutorialState() => tutorialGame != null;

    /// <summary>
    /// Counts an ordinary kill of the stage tutorial: false for the first three (each drops the tutorial weapon),
    /// true from the fourth on (the tutorial's drops are done).
    /// </summary>
    public bool createTutorialEquipment()
    {
        tutorialEquipmentCreate++;
        if (tutorialEquipmentCreate <= TutorialDrops) return false;
        tutorialDrop = false;
        return true;
    }

    /// <summary>The rider reached a store: while the store hint is held it comes up and the rider must stop (true).</summary>
    public bool onFirstInventoryFlag()
    {
        if (tutorialGameTouch == null) return false;
        tutorialGameTouch.onTouch();
        touchBlack = true;
        return true;
    }

    /// <summary>The store's flag was touched: its hint goes and the rider may ride again.</summary>
    public void onInventoryOpen()
    {
        if (tutorialGameTouch == null) return;
        tutorialGameTouch.hide();
        touchBlack = false;
    }

    /// <summary>
    /// The inventory opened or made a combine: one step of its hints. First the hint of the first combine, then
    /// that of the second; at the third call the stage tutorial is over for this scene.
    /// </summary>
    public void onInventoryAttach()
    {
        if (tutorialGame == null) return;
        switch (attachIndex)
        {
            case 0:
                tutorialGame.onAttach1();
                break;
            case 1:
                tutorialGame.offAttach1();
                tutorialGame.onAttach2();
                break;
            default:
                tutorialGame.offAttach2();
                tutorialEnded();
                break;
        }
        attachIndex++;
    }

    public bool getTutorialFail() => tutorialFail;

    public void failClear() => tutorialFail = false;

    /// <summary>Both tutorials are over for this scene: every hint is let go.</summary>
    public void tutorialEnded()
    {
        forgetVillageHints();
        forgetStageHints();
    }

    void forgetVillageHints()
    {
        tutorialVillage = null;
        tutorialVillageTouch = null;
    }

    // The store hint goes with its tutorial, and with it the block it put on steering: the inventory's opening can
    // end the tutorial before the flag's touch is told, and the rider must not be left unable to ride.
    void forgetStageHints()
    {
        tutorialGameTouch?.hide();
        touchBlack = false;
        tutorialGame = null;
        tutorialGameTouch = null;
    }

    /// <summary>A hint's pulse: after a second it grows a little and shrinks back, for ever. Kill the handle to stop it.</summary>
    public static Tween fingerAction(GameObject target) => pulse(target.Transform, PulseWait, PulseScale);

    /// <summary>A pulse of <paramref name="target"/>: wait, grow to <paramref name="scale"/> and back, each way in 0.2 s, for ever.</summary>
    public static Tween pulse(Transform target, float wait, float scale)
    {
        target.LocalScale = Vector3.One;
        return Tweens.Sequence()
            .AppendInterval(wait)
            .Append(target.Scale(scale, PulseSeconds))
            .Append(target.Scale(1f, PulseSeconds))
            .Loops(-1);
    }

    /// <summary>Stops a hint's pulse (or any looped motion) and puts its object back at its own size.</summary>
    public static void stopAction(ref Tween motion, GameObject? target)
    {
        motion.Kill();
        motion = default;
        if (target != null) target.Transform.LocalScale = Vector3.One;
    }
}
