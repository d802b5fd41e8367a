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

namespace Tarnvale.Village;

/// <summary>
/// The eggs: the egg on show and its count, the eggs that fly up when the screen opens with eggs, and hatching. The
/// hammer offers a reward video; once it has been watched to its end the hatching view plays: the hammer strikes,
/// the egg wobbles through its cracks, glows and bursts in a white flash, and the new pet stands in its rank light
/// until the player touches it. The pet and the used egg are saved together, in one save, when the flash covers all.
/// </summary>
public sealed partial class PetInventoryUI
{
    /// <summary>Hatching is refused from this many pets on.</summary>
    public const int MostPetsToHatch = 16;
    public const string NoEgg = "NOT EGG..";
    public const string FullInventory = "FULL INVENTORY!";
    public const string VideoQuestion = "Would you like to see the Reward Video ad?";
    public const string CountPrefix = "x";
    public const float HammerAngle = -65f, WobbleAngle = 7f, WobbleSeconds = 0.15f;
    public const float CircleScale = 50f;
    /// <summary>How far the flying eggs start below the screen's centre and end above it, and how far apart they fly.</summary>
    public const float EggFlightHeight = 1100f, EggFlightSpread = 431f;

    [Wired] public List<Sprite> listEggSprites = new();
    /// <summary>The cracking stages of each egg picture, by egg picture; the hatching plays those of the egg on show.</summary>
    [Wired] public List<List<Sprite>> listEggBreakSets = new();
    /// <summary>The cracking stages the running hatch shows.</summary>
    public List<Sprite> listEggBreakSprite = new();
    [Wired] public Button? buttonHemerAd;
    [Wired] public Label? textEggCount;
    /// <summary>The hatching view over the whole screen; a touch on it ends the hatched pet's show.</summary>
    [Wired] public GameObject? eggPanel;
    [Wired] public Image? eggImage, smallHemer, eggBreakObject, eggBreakEndObject, eggBreakCircle, getPetImage;
    [Wired] public GameObject? getPanel;
    [Wired] public PetLight? petLight;
    /// <summary>The egg pictures that fly up when the screen opens with eggs.</summary>
    [Wired] public List<RectTransform> listEggs = new();

    /// <summary>A hatched pet is on show and waits for a touch.</summary>
    public bool eggBreakActionEnded;

    AdCallback? granted;
    readonly string?[] countTexts = new string?[100];

    static readonly WaitForSeconds halfSecond = new(0.5f), breakPause = new(0.2f), glowPause = new(0.8f), oneSecond = new(1f);

    /// <summary>"x" and the eggs held; a damaged negative count shows as none.</summary>
    void showEggCount(int count)
    {
        if (textEggCount == null) return;
        if (count < 0) count = 0;
        textEggCount.Text = count < countTexts.Length
            ? countTexts[count] ??= CountPrefix + StatTexts.whole(count)
            : CountPrefix + StatTexts.whole(count);
    }

    /// <summary>The egg picture of the saved index (the first for one out of range); hidden without eggs, else popping up.</summary>
    public void refreshEggImage()
    {
        if (eggImage == null) return;
        var data = dataManager;
        int index = data?.eggImageIndex ?? 0;
        if (index < 0 || index >= listEggSprites.Count) index = 0;
        if (listEggSprites.Count > 0) eggImage.Sprite = listEggSprites[index];
        var t = eggImage.Transform;
        Tweens.Kill(t);
        if ((data?.eggCount ?? 0) <= 0)
        {
            eggImage.GameObject.SetActive(false);
            return;
        }
        eggImage.GameObject.SetActive(true);
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.Scale(1f, 0.5f).Ease(Ease.OutBack);
    }

    /// <summary>Every flying egg starts below the screen at a random width and flies up past the top after a random delay.</summary>
    public void actionEggAdd()
    {
        foreach (var egg in listEggs)
        {
            var t = egg.Transform;
            Tweens.Kill(t);
            t.LocalPosition = new Vector3(GameRandom.Range(-EggFlightSpread, EggFlightSpread), -EggFlightHeight, 0f);
            t.LocalMoveY(EggFlightHeight, 1f).Ease(Ease.InExpo).Delay(GameRandom.Range(0f, 0.5f));
        }
    }

    // ---- hatching ----

    /// <summary>The hammer: without eggs or with a full grid a message; otherwise the reward video is offered.</summary>
    public void onVideoAd()
    {
        playSound(SoundTags.UiClick);
        if (dataManager == null) return;
        if (dataManager.eggCount <= 0) refuse(NoEgg);
        else if (listInventoryData.Count >= MostPetsToHatch) refuse(FullInventory);
        else RewardVideoOffer.offer(VideoQuestion, granted ??= videoEnded);
    }

    /// <summary>The video was watched to its end: the hatching view plays (or, with the screen closed meanwhile, the egg just hatches).</summary>
    public void videoEnded()
    {
        if (!openState || !GameObject.ActiveInHierarchy || eggPanel == null)
        {
            hatchEgg();
            return;
        }
        showHatchingView();
        StartCoroutine(actionEggBreak());
    }

    void showHatchingView()
    {
        eggBreakActionEnded = false;
        eggPanel!.SetActive(true);
        int look = dataManager?.eggImageIndex ?? 0;
        if (look < 0 || look >= listEggBreakSets.Count) look = 0;
        if (look < listEggBreakSets.Count) listEggBreakSprite = listEggBreakSets[look];
        if (eggBreakObject != null)
        {
            // The egg on show, large, until its cracks replace it.
            if (eggImage != null) eggBreakObject.Sprite = eggImage.Sprite;
            eggBreakObject.Transform.LocalRotation = 0f;
            eggBreakObject.GameObject.SetActive(true);
        }
        if (smallHemer != null)
        {
            smallHemer.Transform.LocalRotation = 0f;
            smallHemer.Color = Color.White.WithAlpha(0f);
            smallHemer.GameObject.SetActive(true);
        }
        eggBreakEndObject?.GameObject.SetActive(false);
        eggBreakCircle?.GameObject.SetActive(false);
        getPanel?.SetActive(false);
        petLight?.closeLight();
    }

    IEnumerator actionEggBreak()
    {
        var hammer = smallHemer;
        hammer?.Fade(1f, 0.5f);
        yield return halfSecond;
        hammer?.Transform.Rotate(HammerAngle, 0.5f);
        yield return halfSecond;
        hammer?.Transform.Rotate(0f, 0.2f).Ease(Ease.Flash);
        yield return breakPause;

        showEggCount((dataManager?.eggCount ?? 1) - 1);
        hammer?.Fade(0f, 1f);
        eggBreakObject?.GameObject.SetActive(true);
        for (int k = 0; k < listEggBreakSprite.Count; k++)
        {
            if (eggBreakObject != null)
            {
                var t = eggBreakObject.Transform;
                Tweens.Kill(t);
                t.Rotate(WobbleAngle, WobbleSeconds);
                t.Rotate(-WobbleAngle, WobbleSeconds).Delay(WobbleSeconds);
                t.Rotate(0f, WobbleSeconds).Delay(2 * WobbleSeconds);
                eggBreakObject.Sprite = listEggBreakSprite[k];
            }
            var sound = crackSound(k);
            if (sound != null) playSound(sound);
            yield return halfSecond;
        }

        if (eggBreakEndObject != null)
        {
            eggBreakEndObject.Color = Color.White.WithAlpha(0f);
            eggBreakEndObject.GameObject.SetActive(true);
            eggBreakEndObject.Fade(1f, 0.5f);
        }
        yield return glowPause;

        playSound(SoundTags.PetGotcha4);
        if (eggBreakCircle != null)
        {
            Tweens.Kill(eggBreakCircle);
            eggBreakCircle.Color = Color.White;
            eggBreakCircle.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            eggBreakCircle.GameObject.SetActive(true);
            eggBreakCircle.Transform.Scale(CircleScale, 0.2f);
        }
        yield return oneSecond;

        eggImage?.GameObject.SetActive(false);
        eggBreakObject?.GameObject.SetActive(false);
        eggBreakEndObject?.GameObject.SetActive(false);
        var pet = hatchEgg();
        getPanel?.SetActive(true);
        if (getPetImage != null)
        {
            ScreenPictures.native(getPetImage, petSprite(pet.imageIndex));
            getPetImage.GameObject.SetActive(true);
        }
        petLight?.openLight(pet.rank);
        eggBreakCircle?.Fade(0f, 1f);
        yield return oneSecond;

        playSound(SoundTags.RandomGet);
        eggBreakCircle?.GameObject.SetActive(false);
        eggBreakActionEnded = true;
    }

    /// <summary>The crack's sound: the first two stages, the next two and the fifth each have their own; later ones none.</summary>
    public static string? crackSound(int stage) => stage switch
    {
        0 or 1 => SoundTags.PetGotcha1,
        2 or 3 => SoundTags.PetGotcha2,
        4 => SoundTags.PetGotcha3,
        _ => null,
    };

    /// <summary>One egg becomes a new random pet: the egg and the hammer count go down, the pet joins the list, all in one save.</summary>
    PetData hatchEgg()
    {
        var pet = Balance.getRandomPetData();
        var data = dataManager;
        if (data == null) return pet;
        data.eggCount -= 1;
        data.hemerCount -= 1;
        data.listPets.Add(pet);
        data.saveData();
        controlManager?.setEggUI(data.eggCount);
        return pet;
    }

    /// <summary>A touch on the hatched pet: the view closes, a new egg picture is drawn for the next egg, the grid shows the pet.</summary>
    public void eggEndTouch()
    {
        if (!eggBreakActionEnded || dataManager == null) return;
        eggBreakActionEnded = false;
        dataManager.eggImageIndex = listEggSprites.Count > 0 ? GameRandom.Range(0, listEggSprites.Count) : 0;
        dataManager.saveData();
        hideEggPanel();
        refreshEggImage();
        refreshinventoryList();
    }

    void hideEggPanel()
    {
        eggBreakActionEnded = false;
        eggPanel?.SetActive(false);
        getPanel?.SetActive(false);
        getPetImage?.GameObject.SetActive(false);
        petLight?.closeLight();
    }
}
