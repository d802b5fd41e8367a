using System.Collections;
using System.Numerics;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>The two ends of a run: the defeat, which costs one spare piece, and the clear.</summary>
public sealed partial class GameScene
{
    /// <summary>Time runs this slow while the defeat plays.</summary>
    public const float DefeatTimeScale = 0.2f;
    /// <summary>Time runs this slow for the first <see cref="ClearSlowSeconds"/> game seconds of a clear.</summary>
    public const float ClearTimeScale = 0.05f, ClearSlowSeconds = 0.1f;
    /// <summary>The fade to black after a defeat is this quick (in the defeat's slowed time).</summary>
    public const float DefeatFadeSeconds = 0.1f;

    /// <summary>Piece types in the order the defeat looks for a spare piece to take.</summary>
    static readonly EquipmentType[] lossOrder =
        { EquipmentType.TYPE_ARMOR, EquipmentType.TYPE_WEAPON, EquipmentType.TYPE_HELMET, EquipmentType.TYPE_HORSE };

    /// <summary>The "DEFEATED" banner drops in over this long, in game time (slowed with the defeat), and from this high.</summary>
    public const float DefeatBannerSeconds = 0.12f, DefeatBannerDrop = 40f;

    /// <summary>The banner that tells a lost run; wired by the scene content, none in the village.</summary>
    public Image? defeatBanner;

    bool choiceDeleteEquipment;
    EquipmentData equipmentDeleteData;

    public bool getChoiceDeleteEquipment() => choiceDeleteEquipment;
    public EquipmentData getEquipmentDeleteData() => equipmentDeleteData;

    /// <summary>The rider fell: the run ends, one spare piece is lost, the progress is saved, and the rider leaves.</summary>
    public void onGameOver()
    {
        // A run ends once: a second fall (a skill's blow in the same frame) must not take a second piece.
        if (gameEnded) return;
        StageEvents.send(StageEvents.STAGE_FAIL, stage);
        gameEnded = true;
        playerComponent?.onDieAnimation();
        cameraComponent?.onDieAnimation();
        playSound(SoundTags.Die);
        Time.TimeScale = DefeatTimeScale;
        showDefeatBanner();
        loseSparePiece();
        dataManager?.saveData();
        StartCoroutine(gameEndedNext());
    }

    /// <summary>
    /// Takes one piece from a type that holds more than one: a random type, then a walk from a random index
    /// to the first piece that is neither worn nor a joker. Nothing is lost when there is no such piece.
    /// </summary>
    void loseSparePiece()
    {
        if (dataManager == null) return;
        Span<int> candidates = stackalloc int[lossOrder.Length];
        int count = 0;
        for (int i = 0; i < lossOrder.Length; i++)
            if (dataManager.listOfType(lossOrder[i])!.Count > 1) candidates[count++] = i;
        if (count == 0) return;
        var type = lossOrder[candidates[GameRandom.Range(0, count)]];
        var list = dataManager.listOfType(type)!;
        int worn = selectedOf(type).objectIndex;
        int start = GameRandom.Range(0, list.Count);
        for (int step = 0; step < list.Count; step++)
        {
            int index = (start + step) % list.Count;
            var piece = list[index];
            if (piece.objectIndex == worn || piece.isJoker) continue;
            equipmentDeleteData = piece;
            choiceDeleteEquipment = true;
            list.RemoveAt(index);
            return;
        }
    }

    EquipmentData selectedOf(EquipmentType type) => type switch
    {
        EquipmentType.TYPE_HELMET => dataManager!.selectHelmet,
        EquipmentType.TYPE_ARMOR => dataManager!.selectArmor,
        EquipmentType.TYPE_WEAPON => dataManager!.selectWeapon,
        _ => dataManager!.selectHorse,
    };

    IEnumerator gameEndedNext()
    {
        yield return new WaitForSeconds(0.4f);
        if (choiceDeleteEquipment)
        {
            showLostPiece();
            yield return new WaitForSeconds(0.2f);
            playSound(SoundTags.DieItemBreak);
        }
        yield return new WaitForSeconds(choiceDeleteEquipment ? 0.4f : 0.2f);
        var body = playerComponent?.getBodyPosition() ?? Vector3.Zero;
        playerChangeParticle(new Vector3(body.X, playerPosition().Y + 1f, -8f), 0, false, 5f);
        yield return new WaitForSeconds(0.1f);
        portalAnimationComponent?.setAnimationTime(DefeatFadeSeconds);
        leaveThroughPortal(dataManager != null && dataManager.clearStage > 0);
    }

    /// <summary>"DEFEATED" drops into the middle of the screen while the rider falls, and stays until the village.</summary>
    void showDefeatBanner()
    {
        if (defeatBanner == null) return;
        defeatBanner.GameObject.SetActive(true);
        var rest = defeatBanner.RectTransform.AnchoredPosition;
        defeatBanner.Transform.LocalPosition = new Vector3(rest.X, rest.Y + DefeatBannerDrop, 0f);
        defeatBanner.Transform.LocalMoveY(rest.Y, DefeatBannerSeconds).Ease(Ease.OutBack);
        defeatBanner.Color = Color.White.WithAlpha(0f);
        defeatBanner.Fade(1f, DefeatBannerSeconds);
    }

    /// <summary>The lost piece rises from the fallen rider on its rank's background and breaks.</summary>
    void showLostPiece()
    {
        int rank = (int)equipmentDeleteData.rank;
        if (dropEquipmentBg != null)
        {
            dropEquipmentBg.Sprite = rank >= 0 && rank < listEquipmentBgImages.Count ? listEquipmentBgImages[rank] : null;
            dropEquipmentBg.Color = Color.White;
            dropEquipmentBg.GameObject.SetActive(true);
            var body = playerComponent?.getBodyPosition() ?? Vector3.Zero;
            dropEquipmentBg.Transform.Position = new Vector3(body.X, body.Y, -8f);
            dropEquipmentBg.Transform.MoveY(1.5f, 0.2f).Relative().Ease(Ease.OutExpo);
            dropEquipmentBg.Fade(0f, 0.1f).Delay(0.3f);
        }
        if (dropEquipment != null)
        {
            showPiecePicture(dropEquipment, equipmentDeleteData);
            dropEquipment.Fade(0f, 0.1f).Delay(0.3f);
        }
        if (deleteAction != null)
        {
            deleteAction.Color = Color.White;
            deleteAction.GameObject.SetActive(true);
            deleteAction.Transform.LocalScale = Vector3.Zero;
            deleteAction.Transform.Scale(1f, 0.05f).Delay(0.2f).Ease(Ease.OutBack);
            deleteAction.Fade(0f, 0.1f).Delay(0.3f);
        }
    }

    /// <summary>The piece's picture, a weapon drawn smaller, centred on its own rectangle whatever its pivot.</summary>
    void showPiecePicture(SpriteRenderer renderer, EquipmentData piece)
    {
        var sprite = (assetManager ??= AssetManager.Instance)?.LoadSprite(Item.equipmentSpriteKey(piece.type, piece.imageIndex));
        renderer.Sprite = sprite;
        renderer.Color = Color.White;
        float scale = piece.type == EquipmentType.TYPE_WEAPON ? 0.6f : 1f;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        renderer.Transform.LocalPosition = sprite == null ? Vector3.Zero : new Vector3(
            scale * (sprite.Pivot.X - 0.5f) * sprite.WorldSize.X,
            scale * (sprite.Pivot.Y - 0.5f) * sprite.WorldSize.Y,
            renderer.Transform.LocalPosition.Z);
    }

    /// <summary>The last boss fell: the first clear is recorded and saved, and the rider rides out.</summary>
    public void onGameClear()
    {
        // A boss falling after the clear (a skill's late blow) must not start the leaving twice or see the new clear as
        // an old one, and one falling to a burn after the rider's defeat must not turn the lost run into a clear.
        if (gameCleared || gameEnded) return;
        gameCleared = true;
        if (dataManager == null) return;
        if (dataManager.clearStage > 0) clearInterstitial = true;
        if (dataManager.clearStage < stage)
        {
            dataManager.clearStage = stage;
            dataManager.clearSection = 0;
            StageEvents.send(StageEvents.STAGE_CLEAR_FIRST, stage);
            if (stage == CrackStage) dataManager.villageStartSize = 2;
        }
        if (stage > StageNumbers.LastOrdinary) dataManager.registerClearEquipment();
        dataManager.saveData();
        StartCoroutine(gameClearAction());
        StageEvents.send(StageEvents.STAGE_CLEAR, stage);
        soundManager?.stopBGMFade();
    }

    IEnumerator gameClearAction()
    {
        Time.TimeScale = ClearTimeScale;
        float elapsed = 0f;
        while (elapsed < ClearSlowSeconds)
        {
            playerComponent?.move(1f);
            cameraComponent?.setMoveState(1f);
            touchCancel = true;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        touchCancel = false;
        if (touchEndedcallback)
        {
            cameraComponent?.stopCameraMove();
            playerComponent?.stop();
        }
        Time.TimeScale = 1f;
        if (uiControlManager != null) uiControlManager.startGameClearUI(refreshPlayerData, leaveAfterClear);
        else leaveAfterClear();
    }

    void leaveAfterClear() => StartCoroutine(gameClearOut());

    IEnumerator gameClearOut()
    {
        dataManager?.saveData();
        gameEnded = true;
        playerComponent?.stop();
        var p = playerPosition();
        playerChangeParticle(new Vector3(p.X, p.Y + 1f, -8f), 0, false, 1f);
        yield return new WaitForSeconds(0.5f);
        leaveThroughPortal(clearInterstitial);
    }

    /// <summary>The screen fades to black, then the village loads; <paramref name="interstitialAllowed"/> goes with it.</summary>
    void leaveThroughPortal(bool interstitialAllowed)
    {
        leavingWithInterstitial = interstitialAllowed;
        if (portalAnimationComponent == null)
        {
            leaveToVillage();
            return;
        }
        portalAnimationComponent.setEndedCallback(leaveThroughCover ??= leaveToVillage);
        portalAnimationComponent.onPortal();
    }

    /// <summary>
    /// Back to the village at normal speed, then the interstitial of this way out when it was allowed (the player had
    /// cleared a stage before) and the pacing clock allows it.
    /// </summary>
    void leaveToVillage()
    {
        Time.TimeScale = 1f;
        sceneManager?.changeScene(StageNumbers.Village);
        StageExitInterstitial.request(leavingWithInterstitial);
    }
}
