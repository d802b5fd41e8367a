using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Sequences;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The village's touches: a store flag opens its screen, an open portal asks whether to go, and "yes" leaves
/// through the portal's burst and the fade to black.
/// </summary>
public sealed partial class VillageScene
{
    /// <summary>The question of each portal's stage (1 to 8), made once.</summary>
    static readonly string[] stageQuestions = makeQuestions();

    int departureStage;
    PopupDelegate? stageYes, stageNo;
    UICallbackDelegate? pieceScreenClosed, boxStoreClosed;
    changeDelegate? departure;

    static readonly WaitForSeconds wait03 = new(0.3f);

    static string[] makeQuestions()
    {
        var questions = new string[StageNumbers.Last + 1];
        for (int stage = StageNumbers.FirstOrdinary; stage <= StageNumbers.Last; stage++)
            questions[stage] = stage switch
            {
                StageNumbers.Crack => "Do you go to Crack stage?",
                StageNumbers.Knight => "Do you go to Knight stage?",
                _ => "Do you go to Stage" + stage.ToString(CultureInfo.InvariantCulture) + "?",
            };
        return questions;
    }

    /// <summary>The question asked at the portal of stage <paramref name="index"/> (1 to 8).</summary>
    public static string stageQuestion(int index) => stageQuestions[Math.Clamp(index, StageNumbers.FirstOrdinary, StageNumbers.Last)];

    /// <summary>A flag opens its store and ends the look; portals each ask their question. Riding keys tap nothing.</summary>
    public void onTouchBegan(List<Collider2D> hits, TouchPosition touch)
    {
        if (touchEvent != null && touchEvent.isKeyTouch()) return;
        for (int h = 0; h < hits.Count; h++)
        {
            var hit = hits[h].GameObject;
            if (hit == eggFlag || hit == equipmentStoreFlag || hit == boxStoreFlag)
            {
                if (hit == eggFlag) onEggStore();
                else if (hit == equipmentStoreFlag) onEquipmentStore();
                else onBoxStore();
                playSound(SoundTags.UiFlagClick);
                gameSceneComponent?.setTouchLock();
                return;
            }
            for (int i = 0; i < listPortals.Count; i++)
            {
                if (hit != listPortals[i].GameObject) continue;
                onStageStart(i + 1);
                gameSceneComponent?.setTouchLock();
            }
        }
    }

    public void onTouchMoved(List<Collider2D> hits, TouchPosition touch) { }

    public void onTouchEnded(List<Collider2D> hits, TouchPosition touch) { }

    // ---- the stores ----

    public void onEquipmentStore() => openStore(uiControlManager?.inventoryUI, pieceScreenClosed ??= afterPieceScreen);

    public void onEggStore() => openStore(uiControlManager?.petInventoryUI, pieceScreenClosed ??= afterPieceScreen);

    public void onBoxStore() => openStore(uiControlManager?.boxStoreUI, boxStoreClosed ??= enableTouch);

    void openStore(BaseUI? screen, UICallbackDelegate closed)
    {
        touchEvent?.setEnabled(false);
        uiControlManager?.onUI(screen, closed);
        // A store whose screen the scene does not have opens nothing; the village must not stay deaf to touches.
        if (screen == null || !screen.isOpen()) touchEvent?.setEnabled(true);
    }

    /// <summary>After the equipment or the pets changed: the rider and the battle screen follow, and touches come back.</summary>
    void afterPieceScreen()
    {
        var controller = gameSceneComponent;
        var rider = controller?.getPlayerComponent();
        if (controller != null && rider != null) controller.refreshPlayerDataFile(rider);
        controller?.refreshPlayer();
        controller?.refreshGameUI();
        enableTouch();
    }

    void enableTouch() => touchEvent?.setEnabled(true);

    // ---- the stage question and the departure ----

    /// <summary>Asks whether to enter stage <paramref name="index"/>; yes leaves for it.</summary>
    public void onStageStart(int index)
    {
        departureStage = index;
        touchEvent?.setEnabled(false);
        uiControlManager?.onPopupYesNo(stageQuestion(index), stageYes ??= onStageYes, stageNo ??= enableTouch);
    }

    void onStageYes()
    {
        var data = dataManager;
        if (data != null)
        {
            data.tutorialVillage = true;
            data.saveData();
        }
        stageOpenAction = true;
        StartCoroutine(startAction(departureStage));
    }

    IEnumerator startAction(int index)
    {
        yield return wait03;
        sceneManager?.setOldStage(index);
        var rider = playerObject != null ? playerObject.Transform.Position : Vector3.Zero;
        gameSceneComponent?.playerChangeParticle(new Vector3(rider.X, rider.Y + 1f, -8f), index, false, 1f);
        yield return wait05;
        departureStage = index;
        if (portalAnimationComponent == null)
        {
            depart();
            yield break;
        }
        portalAnimationComponent.setEndedCallback(departure ??= depart);
        portalAnimationComponent.onPortal();
    }

    void depart() => sceneManager?.changeScene(departureStage);
}
