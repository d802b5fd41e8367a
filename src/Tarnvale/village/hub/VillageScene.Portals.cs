using System.Collections;
using System.Numerics;
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The row of portals: closed, due to open, or open, from the saved progress; and the opening of portals 1 to 6
/// and 8, in which the camera goes to the portal, a dark backdrop rises behind it, lights bloom, the portal
/// turns white, a white circle covers the screen and clears on the open portal.
/// </summary>
public sealed partial class VillageScene
{
    public const int FirstPortalIndex = 0, RatePortalIndex = 1, CrackPortalIndex = 6, KnightPortalIndex = 7;
    /// <summary>Where the lights of an opening bloom from a portal: ordinary portals, and the knight's gate.</summary>
    public static readonly Vector2 LightOffset = new(-0.47f, 1.8f), KnightLightOffset = new(1.24f, 2.97f);
    public const float LightDepth = 7f, OpeningPortalDepth = 8f, BackdropDepth = 9f, CircleDepth = -9f;
    /// <summary>The portal whitens by this much a second until it is all white (2.5 seconds).</summary>
    public const float FlashPerSecond = 0.4f;
    public const float CircleCoverScale = 60f;
    public const string RateQuestion = "Please rate us!";

    [Wired] public Material? spriteWhiteMaterial;
    [Wired] public List<SpriteRenderer> listPortals = new();
    [Wired] public List<SpriteOnOffData> listImages = new();
    /// <summary>Each portal's animation shown while it is open; an entry may be null.</summary>
    public List<GameObject?> listPortalAnis = new();
    [Wired] public List<SpriteRenderer> listPortalOpenLights = new();
    [Wired] public SpriteRenderer? openCircle, openBlack;

    SpriteRenderer? openTargetPortal;
    int openTargetIndex = -1;
    bool openState;
    bool rateusState;
    PopupDelegate? rateYes;

    static readonly WaitForSeconds wait05 = new(0.5f), wait1 = new(1f), wait15 = new(1.5f);
    static readonly PopupDelegate noAnswer = static () => { };

    /// <summary>
    /// Shows each portal closed (beyond the highest clear), open (already opened) or leaves it as it stands and
    /// marks it due to open; of several due, the last one is opened first.
    /// </summary>
    public void initPortals()
    {
        for (int i = 0; i < listPortals.Count; i++)
        {
            var portal = listPortals[i];
            var animation = i < listPortalAnis.Count ? listPortalAnis[i] : null;
            var collider = portal.GetComponent<BoxCollider2D>();
            if (i > clearStage)
            {
                portal.Sprite = listImages[i].offSprite;
                if (collider != null) collider.Enabled = false;
                animation?.SetActive(false);
            }
            else if (i < (dataManager?.clearActionStage ?? 0))
            {
                portal.Sprite = listImages[i].onSprite;
                if (collider != null) collider.Enabled = true;
                animation?.SetActive(true);
                if (i == CrackPortalIndex) showCrackOpen(portal, animation);
            }
            else
            {
                openTargetPortal = portal;
                openTargetIndex = i;
                openState = true;
            }
        }
    }

    /// <summary>Each frame: starts the due opening (the first portal's only once the rider has come near).</summary>
    public void openPortalCheck()
    {
        if (!openState || openTargetPortal == null) return;
        if (openTargetIndex == CrackPortalIndex) StartCoroutine(openLastPortalAction());
        else if (openTargetIndex == FirstPortalIndex)
        {
            if (riderX <= FirstPortalReach) return;
            GameInput.ResetInput();
            gameSceneComponent?.getPlayerComponent()?.stop();
            StartCoroutine(openPartalAction(true));
        }
        else
        {
            if (openTargetIndex == RatePortalIndex) rateusState = true;
            StartCoroutine(openPartalAction(openTargetIndex != KnightPortalIndex));
        }
        openState = false;
        stageOpenAction = true;
    }

    /// <summary>The portal due is the one at this index (−1 for none).</summary>
    public int getOpenTargetIndex() => openTargetPortal == null ? -1 : openTargetIndex;

    IEnumerator openPartalAction(bool movePos)
    {
        var portal = openTargetPortal!;
        var portalTransform = portal.Transform;
        var portalPosition = portalTransform.Position;
        var offset = movePos ? LightOffset : KnightLightOffset;
        var lightPosition = new Vector3(portalPosition.X + offset.X, portalPosition.Y + offset.Y, LightDepth);

        tutorialManager?.onDungeonOpenStart();
        gameSceneComponent?.setCameraMoveVillage(true);
        mainCamera?.Transform.MoveX(portalPosition.X, 0.5f);
        yield return wait05;

        portalTransform.Position = new Vector3(portalPosition.X, portalPosition.Y, OpeningPortalDepth);
        if (openBlack != null)
        {
            openBlack.Transform.Position = new Vector3(lightPosition.X, lightPosition.Y, BackdropDepth);
            openBlack.Fade(1f, 1f);
        }
        yield return wait1;

        var portalMaterial = portal.Material;
        var flashMaterial = spriteWhiteMaterial ?? portalMaterial;
        portal.Material = flashMaterial;
        float flash = 0f;
        for (int k = 0; k < listPortalOpenLights.Count; k++)
        {
            var light = listPortalOpenLights[k];
            light.GameObject.SetActive(true);
            Tweens.Kill(light.Transform);
            light.Transform.Position = lightPosition;
            light.Transform.LocalScale = Vector3.Zero;
            light.Transform.Scale(1f, 0.5f).Delay(0.5f + 0.2f * k);
        }
        if (openCircle != null)
        {
            Tweens.Kill(openCircle);
            Tweens.Kill(openCircle.Transform);
            openCircle.Transform.Position = new Vector3(lightPosition.X, lightPosition.Y, CircleDepth);
            openCircle.Transform.LocalScale = Vector3.One;
            openCircle.Color = Color.White.WithAlpha(0f);
            openCircle.Fade(1f, 0.5f);
        }
        playSound(SoundTags.PortalOpenStart);

        while (true)
        {
            flashMaterial.SetFloat(Material.FlashAmountProperty, flash);
            flash += FlashPerSecond * Time.DeltaTime;
            if (flash > 1f) break;
            yield return null;
        }
        flashMaterial.SetFloat(Material.FlashAmountProperty, 1f);
        yield return wait1;

        playSound(SoundTags.PetGotcha4);
        openCircle?.Transform.Scale(CircleCoverScale, 0.5f);
        yield return wait15;

        if (openBlack != null) openBlack.Color = Color.White.WithAlpha(0f);
        portalTransform.Position = portalPosition;
        portal.Material = portalMaterial;
        openTargetPortal = null;
        if (dataManager != null) dataManager.clearActionStage++;
        initPortals();
        foreach (var light in listPortalOpenLights) light.GameObject.SetActive(false);
        openCircle?.Fade(0f, 1f);
        yield return wait15;

        gameSceneComponent?.setCameraMoveVillage(false);
        yield return wait05;

        tutorialManager?.onDungeon();
        stageOpenAction = false;
        setTouches(true);
        if (!rateusState) yield break;
        rateusState = false;
        uiControlManager?.onPopupYesNo(RateQuestion, rateYes ??= onRateYes, noAnswer);
    }

    void onRateYes()
    {
        uiControlManager?.onRateUs();
        AppCustomEventManager.Instance?.pushEvent(CustomEvents.Review);
    }
}
