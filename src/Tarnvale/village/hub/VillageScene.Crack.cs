using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The crack at the village's right end: its scenery takes over from the village's beyond x = 82 once the crack
/// portal is reachable, and its opening breaks the stone hand, shakes the ground, raises the portal out of the
/// crack and throws stones.
/// </summary>
public sealed partial class VillageScene
{
    /// <summary>The height the crack portal rises to, and its depth once it stands.</summary>
    public const float CrackPortalHeight = -1.03f, CrackPortalDepth = 10f;
    public const float CrackRiseSeconds = 5f, ShakeStepSeconds = 0.05f;
    public const int ShakeRounds = 10;
    /// <summary>One round of the shake: ten moves of the camera that end where they began.</summary>
    static readonly Vector2[] shakeSteps =
    [
        new(-0.3f, -0.3f), new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f),
        new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f), new(0.3f, 0.3f),
    ];

    [Wired] public List<Renderer> listCrackPortalParticles = new();
    [Wired] public List<CrackStone> listPortalCrackStones = new();
    [Wired] public SpriteRenderer? portalHand;
    [Wired] public Sprite? handBreakImage;

    static readonly WaitForSeconds wait2 = new(2f), wait45 = new(4.5f);

    /// <summary>Beyond x = 82 the crack's scenery fades in and the village's out, and back when the rider returns.</summary>
    void crackSceneryCheck()
    {
        bool beyond = riderX > CrackSceneryStart;
        if (beyond == backgroundChangeState) return;
        backgroundChangeState = beyond;
        backgroundVillageComponent?.allSpritesFade(beyond ? 0f : 1f, SceneryFadeSeconds);
        backgroundCrackComponent?.allSpritesFade(beyond ? 1f : 0f, SceneryFadeSeconds);
    }

    /// <summary>An already opened crack: its effects on, the portal risen, the hand broken.</summary>
    void showCrackOpen(SpriteRenderer portal, GameObject? animation)
    {
        animation?.GetComponent<CrackPortalOpen>()?.onPortal();
        var at = portal.Transform.Position;
        portal.Transform.Position = new Vector3(at.X, CrackPortalHeight, CrackPortalDepth);
        setCrackLayer(SortingLayerNames.VillageBackground);
        if (portalHand != null) portalHand.Sprite = handBreakImage;
    }

    IEnumerator openLastPortalAction()
    {
        var portal = listPortals[CrackPortalIndex];
        if (portalHand != null) portalHand.Sprite = handBreakImage;
        gameSceneComponent?.setCameraMoveVillage(true);
        var portalPosition = portal.Transform.Position;
        mainCamera?.Transform.MoveX(portalPosition.X, 0.5f);
        backgroundVillageComponent?.allSpritesFade(0f, 0.5f);
        backgroundCrackComponent?.allSpritesFade(1f, 0.5f);
        // Behind the ground while it rises out of the crack.
        setCrackLayer(SortingLayerNames.Background);
        yield return wait05;

        playSound(SoundTags.CrackOpen);
        shakeCamera();
        portal.Transform.MoveY(CrackPortalHeight, CrackRiseSeconds);
        var animation = CrackPortalIndex < listPortalAnis.Count ? listPortalAnis[CrackPortalIndex] : null;
        animation?.GetComponent<CrackPortalOpen>()?.onPortal();
        var from = new Vector3(portalPosition.X, CrackPortalHeight, CrackPortalDepth);
        foreach (var stone in listPortalCrackStones) stone.onAction(from);
        yield return wait45;

        foreach (var stone in listPortalCrackStones) stone.offAction();
        yield return wait05;

        setCrackLayer(SortingLayerNames.VillageBackground);
        yield return wait2;

        backgroundVillageComponent?.allSpritesFade(1f, 0.1f);
        backgroundCrackComponent?.allSpritesFade(0f, 0.1f);
        backgroundChangeState = false;
        if (dataManager != null)
        {
            dataManager.clearActionStage++;
            dataManager.saveData();
        }
        portal.Transform.Position = new Vector3(portalPosition.X, CrackPortalHeight, CrackPortalDepth);
        // Like every opening, it ends with the portal shown open and touchable.
        openTargetPortal = null;
        initPortals();
        foreach (var stone in listPortalCrackStones) stone.endedObject();
        stageOpenAction = false;
        setTouches(true);
        gameSceneComponent?.setCameraMoveVillage(false);
    }

    void shakeCamera()
    {
        if (mainCamera == null) return;
        var camera = mainCamera.Transform;
        var shake = Tweens.Sequence();
        foreach (var step in shakeSteps) shake.Append(camera.LocalMove(new Vector3(step, 0f), ShakeStepSeconds).Relative());
        shake.Loops(ShakeRounds);
    }

    void setCrackLayer(string layer)
    {
        listPortals[CrackPortalIndex].SortingLayerName = layer;
        foreach (var particle in listCrackPortalParticles) particle.SortingLayerName = layer;
    }

    void playSound(string tag) => soundManager?.playSound(tag);
}
