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
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The box store: three boxes of equipment for coins (a normal box always holds a NORMAL piece, a unique box a
/// UNIQUE one, a random box a drawn rank), the piece of a type that still has room. The coins and the piece are saved
/// first; then the box shakes, bursts in a white flash and shows the piece in its rank light until a touch.
/// </summary>
public sealed class BoxStoreUI : PopupScreen
{
    public const string NotEnoughMoney = InventoryUI.NotEnoughMoney;
    public const string InventoryFull = "Inventory is full. Empty and try again!";
    /// <summary>A type has room while its list holds this many pieces or fewer.</summary>
    public const int MostPiecesWithRoom = DataManager.MaxPiecesPerType - 1;
    public const float ShakeSeconds = 2f, ShakeStrength = 30f, ShakeRandomness = 90f;
    public const int ShakeVibrato = 20;
    /// <summary>The flash starts this far above the box and grows to cover the screen.</summary>
    public const float CircleHeight = 25f, CircleScale = 200f;
    public const float WeaponRotation = InventoryUI.WeaponRotation;
    /// <summary>How high the coins' "-price" rises as it fades.</summary>
    public const float MinusRise = 60f;

    public int normalCoin = 900, uniqueCoin = 8000, randomCoin = 3000;

    /// <summary>The rank titles, by rank.</summary>
    [Wired] public List<Sprite> listRankTextImage = new();
    /// <summary>The normal, unique and random box.</summary>
    [Wired] public Image? box1, box2, box3;
    /// <summary>"-" and the price, rising from the coins as they are paid.</summary>
    [Wired] public Label? textMinus;
    /// <summary>The box glows white while it shakes, and takes its own look back when it settles.</summary>
    public Material materialWhite = new(), materialBase = new();
    [Wired] public Image? circle, panelOpen, getEquipmentImage, getEquipmentRankImage;
    [Wired] public GameObject? petLight;
    [Wired] public PetLight? petLightComponent;
    /// <summary>The coins, shown in the screen.</summary>
    [Wired] public Label? textCoin;

    public Image? openBox;
    public EquipmentData openData;
    public bool openEnded;

    DataManager? dataManager;
    AssetManager? assetManager;
    Vector3 boxHome;
    readonly List<int> itemTypes = new();
    static readonly WaitForSeconds shakeWait = new(ShakeSeconds), settleWait = new(0.5f), flashWait = new(1.5f), revealWait = new(0.5f);

    // ---- opening and closing ----

    public override void onStart()
    {
        base.onStart();
        dataManager ??= DataManager.Instance;
        assetManager ??= AssetManager.Instance;
        GameObject.SetActive(true);
        hideReveal();
        refreshCoins();
        openPanel();
    }

    /// <summary>A box being opened is shown to its end and waits for its touch first.</summary>
    public override bool canClose() => !(panelOpen?.GameObject.ActiveSelf ?? false);

    // ---- buying ----

    public void onNormalBox() => buy(normalCoin, box1, EquipmentRank.TYPE_NORMAL);
    public void onUniqueBox() => buy(uniqueCoin, box2, EquipmentRank.TYPE_UNIQUE);
    /// <summary>The random box draws its rank (LEGENDARY, UNIQUE or NORMAL).</summary>
    public void onRandomBox() => buy(randomCoin, box3, null);

    void buy(int price, Image? box, EquipmentRank? rank)
    {
        playSound(SoundTags.UiClick);
        if (dataManager == null || !checkCoin(price)) return;
        var types = getItemType();
        if (types == null) return;
        openData = rank is { } fixedRank ? Balance.getBoxEquipmentData(types, fixedRank) : Balance.getBoxAllRandomEquipmentData(types);
        dataManager.listOfType(openData.type)!.Add(openData);
        dataManager.coinCount -= price;
        refreshCoins();
        showMinus(price);
        openBox = box;
        if (FirstUnique.report(openData)) dataManager.saveData();
        StartCoroutine(startOpenAction());
    }

    /// <summary>True when the coins reach <paramref name="coin"/>; otherwise "Not enough money!".</summary>
    public bool checkCoin(int coin)
    {
        if ((dataManager?.coinCount ?? 0) >= coin) return true;
        refuse(NotEnoughMoney);
        return false;
    }

    /// <summary>The equipment types (helmet, armor, weapon, horse, in that order) that still have room; none, with its message, when all are full.</summary>
    public List<int>? getItemType()
    {
        itemTypes.Clear();
        var data = dataManager;
        if (data == null) return null;
        for (int type = 0; type < 4; type++)
            if (data.listOfType((EquipmentType)type)!.Count <= MostPiecesWithRoom) itemTypes.Add(type);
        if (itemTypes.Count > 0) return itemTypes;
        refuse(InventoryFull);
        return null;
    }

    // ---- the reveal ----

    public IEnumerator startOpenAction()
    {
        openEnded = false;
        dataManager?.saveData();
        if (panelOpen != null)
        {
            Tweens.Kill(panelOpen);
            panelOpen.Color = Color.Black.WithAlpha(0f);
            panelOpen.GameObject.SetActive(true);
        }
        var box = openBox;
        if (box != null)
        {
            var t = box.Transform;
            boxHome = t.LocalPosition;
            Tweens.Kill(t);
            t.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true).Ease(Ease.Flash);
            materialWhite.FlashAmount = 0f;
            box.Material = materialWhite;
            materialWhite.Flash(1f, ShakeSeconds);
        }
        playSound(SoundTags.RandomBoxShake);
        yield return shakeWait;

        if (box != null)
        {
            box.Transform.LocalPosition = boxHome;
            box.Material = materialBase;
        }
        yield return settleWait;

        if (circle != null)
        {
            Tweens.Kill(circle);
            circle.Color = Color.White;
            placeAboveBox(circle, box);
            circle.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            circle.GameObject.SetActive(true);
            circle.Transform.Scale(CircleScale, 0.2f);
        }
        playSound(SoundTags.PetGotcha4);
        yield return flashWait;

        if (panelOpen != null) panelOpen.Color = Color.Black.WithAlpha(PopupAnimation.PanelAlpha);
        showPiece();
        petLight?.SetActive(true);
        petLightComponent?.openLight(openData.rank);
        if (getEquipmentRankImage != null)
        {
            int rank = (int)openData.rank;
            ScreenPictures.native(getEquipmentRankImage, rank >= 0 && rank < listRankTextImage.Count ? listRankTextImage[rank] : null);
            getEquipmentRankImage.GameObject.SetActive(true);
        }
        circle?.Fade(0f, 0.5f);
        yield return revealWait;

        playSound(SoundTags.RandomGet);
        openEnded = true;
    }

    /// <summary>Puts the flash <see cref="CircleHeight"/> units above the middle of the box (the two stand in different parts of the screen).</summary>
    static void placeAboveBox(Image flash, Image? box)
    {
        var rect = flash.RectTransform;
        if (box == null || !rect.ScreenToAnchoredPosition(box.RectTransform.ScreenRect.Center, out var at)) return;
        rect.AnchoredPosition = at + new Vector2(0f, CircleHeight);
    }

    void showPiece()
    {
        if (getEquipmentImage == null) return;
        ScreenPictures.native(getEquipmentImage, assetManager?.LoadSprite(Item.equipmentSpriteKey(openData.type, openData.imageIndex)));
        getEquipmentImage.Transform.LocalRotation = openData.type == EquipmentType.TYPE_WEAPON ? WeaponRotation : 0f;
        getEquipmentImage.GameObject.SetActive(true);
    }

    /// <summary>A touch on the reveal once it has finished: everything of it goes.</summary>
    public void onCloseRandomEquipment()
    {
        if (!openEnded) return;
        openEnded = false;
        hideReveal();
    }

    void hideReveal()
    {
        if (panelOpen != null)
        {
            Tweens.Kill(panelOpen);
            panelOpen.Color = Color.Black.WithAlpha(0f);
            panelOpen.GameObject.SetActive(false);
        }
        circle?.GameObject.SetActive(false);
        getEquipmentImage?.GameObject.SetActive(false);
        petLightComponent?.closeLight();
        getEquipmentRankImage?.GameObject.SetActive(false);
    }

    // ---- helpers ----

    void showMinus(int price)
    {
        if (textMinus == null) return;
        var t = textMinus.Transform;
        Tweens.Kill(t);
        Tweens.Kill(textMinus);
        textMinus.Text = "-" + StatTexts.whole(price);
        textMinus.Color = textMinus.Color.WithAlpha(1f);
        t.LocalPosition = Vector3.Zero;
        textMinus.GameObject.SetActive(true);
        t.LocalMoveY(MinusRise, 1f);
        textMinus.Fade(0f, 1f).Delay(0.3f);
    }

    void refreshCoins()
    {
        int coins = dataManager?.coinCount ?? 0;
        if (textCoin != null) textCoin.Text = StatTexts.whole(coins);
        controlManager?.setCoinUI(coins);
    }

    void refuse(string message) => controlManager?.onPopupYesNo(message, null, null);

    void playSound(string tag) => soundManager?.playSound(tag);
}
