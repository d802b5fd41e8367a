using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The equipment inventory: one type of equipment at a time on a grid of 16 boxes, the rider in the equipped pieces
/// (or in the chosen one in its place), the totals of the equipped pieces and the change a chosen piece would
/// bring, and for a chosen piece its stats and combine success rate. From here the player equips, upgrades a
/// SUPER LEGENDARY piece, sorts, combines by dragging one box onto another and sells. Every change is saved at once.
/// The box layout of each type is the saved one: box k shows the piece whose identity the layout holds at k.
/// </summary>
public sealed partial class InventoryUI : BaseUI, IInventoryGridHandler, ISellScreen
{
    public const int BoxCount = DataManager.SlotCount;
    /// <summary>Largest side of a piece's picture on a box: helmets and armor, weapons and horses.</summary>
    public const float BoxPictureSmall = 90f, BoxPictureLarge = 120f;
    /// <summary>Largest side of the chosen piece's large picture: weapon, horse, the others.</summary>
    public const float LargeWeapon = 140f, LargeHorse = 120f, LargeOther = 100f;
    /// <summary>Weapons are shown turned by this many degrees.</summary>
    public const float WeaponRotation = 45f;
    /// <summary>The equipped marker stands this high above its box, the chosen marker this high.</summary>
    public const float EquippedMarkHeight = 100f, ChosenMarkHeight = 97f;
    public const float SuccessRed = 90f, SuccessGreen = 69.9f;
    /// <summary>Set pieces have pictures 11 (fire) to 15 (lightning).</summary>
    public const int FirstSetPicture = 11, EquipmentSetCount = 5;
    /// <summary>"x" and how many of the four worn pieces belong to a set.</summary>
    static readonly string[] countTexts = ["x0", "x1", "x2", "x3", "x4"];
    public static readonly Color EquippedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector2 BoxPivot = new(0.5f, 0.5f), SuperLegendaryBoxPivot = new(0.5f, 0.47f);
    /// <summary>Where the sell and equip buttons stand with an upgrade button above them, and without.</summary>
    public static readonly Vector2 SaleWithUpgrade = new(205.5f, 238f), SelectWithUpgrade = new(205.5f, 112f);
    public static readonly Vector2 SaleAlone = new(205.5f, 267f), SelectAlone = new(205.5f, 141f);

    public const string UpgradeQuestion = "Do you want to upgrade?";
    public const string NotEnoughMoney = "Not enough money!";
    public const string OnlySuperLegendary = "Only SUPER LEGENDARY can be upgraded";
    public const string UpgradePrefix = "UPGRADE ";

    // ---- content ----
    [Wired] public Sprite? boxNormal, boxUnique, boxLegendary, boxSuperLegendary;
    public Color fontRed, fontOrange, fontGreen, fontBlue, fontPink, fontBlackWhite;
    public Color fontOnlyGreen, fontOnlyRed, fontNormalOnlyGreen, fontNormalOnlyRed;
    /// <summary>One icon per equipment set, by picture index − 11.</summary>
    [Wired] public List<Sprite> listSkillIcons = new();
    [Wired] public InventoryGrid? grid;
    /// <summary>The four type tabs: helmet, armor, weapon, horse.</summary>
    [Wired] public List<Image> listInventoryButtons = new();

    [Wired] public Image? selectEquipmentImage, iconSelectEquipment;
    [Wired] public GameObject? equipmentBackground;
    /// <summary>The chosen piece's stat lines: power, critical, shield, speed, hit points.</summary>
    [Wired] public List<SelectEquipmentStateUI> listSelectUIs = new();
    [Wired] public Label? textAttachPercent, textAttach;
    [Wired] public Button? buttonUpgrade, buttonSale, buttonSelect;
    [Wired] public Label? textUpgrade, textSale;
    /// <summary>The coins, shown in the screen (the battle screen's counter is behind it).</summary>
    [Wired] public Label? textCoin;

    [Wired] public Label? textPower, textCritical, textShield, textSpeed, textHP;
    [Wired] public Label? textPowerChangeValue, textCriticalChangeValue, textShieldChangeValue, textSpeedChangeValue, textHPChangeValue;

    [Wired] public GameObject? playerObject;
    [Wired] public Player? playerComponent;
    [Wired] public Image? iconLegendaryWeapon, iconLegendaryHelmet, iconLegendaryArmor, iconLegendaryHorse;
    [Wired] public Label? textLegendaryWeapon, textLegendaryHelmet, textLegendaryArmor, textLegendaryHorse;

    [Wired] public RectTransform? backgroundTransform;
    [Wired] public Image? panel;
    [Wired] public UpgradeSequence? upgrade;
    [Wired] public ParticleSystem? particleNormal, particleUnique, particleLegendary, particleSuperLegendary, particleAttachUpgrade;
    [Wired] public GameObject? sellPanel;

    // ---- state ----
    public List<EquipmentData> listInventoryData = new();
    public List<int> listInventoryIndexs = new();
    public EquipmentType selectInventoryType = EquipmentType.TYPE_WEAPON;
    public int selectIndex = -1;

    DataManager? dataManager;
    AssetManager? assetManager;
    SellMode? sellMode;
    Action? onClosed;
    Action<Material>? setLargeMaterial;
    PopupDelegate? upgradeYes, saleYes;
    static readonly PopupDelegate answerNothing = static () => { };

    SellMode sell => sellMode ??= new SellMode(grid!, sellPanel, textSale);

    /// <summary>The marked boxes of the sell mode, in marking order.</summary>
    public List<int> listSellSelectIndexs => sell.listSellSelectIndexs;
    public bool isSellMode => sellMode?.isOn ?? false;

    // ---- opening and closing ----

    public override void onStart()
    {
        base.onStart();
        selectIndex = -1;
        GameObject.SetActive(true);
        findManagers();
        sell.stop();
        tutorialInventoryAttach();
        inventoryListSetting(EquipmentType.TYPE_WEAPON);
        refreshinventoryList();
        refreshStatus();
        refreshPlayer();
        firstSelectEquipment();
        refreshCoins();
        PopupAnimation.open(backgroundTransform, panel);
    }

    void findManagers()
    {
        dataManager ??= DataManager.Instance;
        assetManager ??= AssetManager.Instance;
        if (grid != null) grid.handler = this;
    }

    public override void onExit()
    {
        if (!openState) return;
        base.onExit();
        OnCancel(null);
        grid?.lightBox(-1);
        sell.stop();
        hideParticles();
        onDelegate();
        PopupAnimation.close(backgroundTransform, panel, onClosed ??= hide);
        playSound(SoundTags.UiClick);
    }

    void hide() => GameObject.SetActive(false);

    /// <summary>An upgrade being shown must end first (its white panel holds the screen meanwhile).</summary>
    public override bool canClose() => !(upgrade?.isRunning ?? false);

    protected override void Update()
    {
        if (!openState || grid == null) return;
        bool free = isTopScreen() && canClose();
        grid.lightBox(free ? hoveredBox() : -1);
        if (!free || isSellMode) return;
        if (GameInput.GetKeyDown(Key.Digit1)) onHelmet();
        else if (GameInput.GetKeyDown(Key.Digit2)) onArmor();
        else if (GameInput.GetKeyDown(Key.Digit3)) onWeapon();
        else if (GameInput.GetKeyDown(Key.Digit4)) onHorse();
    }

    /// <summary>The box with a piece under the pointer; while a box is dragged, the box it would land on.</summary>
    int hoveredBox()
    {
        if (grid == null || !grid.toGridPoint(GameInput.PointerPosition, out var point)) return -1;
        int box = boxMoveState ? grid.boxNear(point, DropRadius) : grid.boxAt(point);
        return box >= 0 && box != (boxMoveState ? touchIndex : -1) && grid.hasPicture(box) ? box : -1;
    }

    // ---- tabs ----

    public void onHelmet() => onTab(EquipmentType.TYPE_HELMET);
    public void onArmor() => onTab(EquipmentType.TYPE_ARMOR);
    public void onWeapon() => onTab(EquipmentType.TYPE_WEAPON);
    public void onHorse() => onTab(EquipmentType.TYPE_HORSE);

    void onTab(EquipmentType type)
    {
        // The marks of the sell mode belong to the shown type's boxes.
        if (isSellMode) return;
        offSelectStatus();
        offSelectButtons();
        selectIndex = -1;
        refreshStatus();
        refreshSelectEquipmentImage();
        inventoryListSetting(type);
        refreshinventoryList();
        refreshPlayer();
        firstSelectEquipment();
        playSound(SoundTags.UiClick);
    }

    // ---- choosing ----

    /// <summary>
    /// Chooses box <paramref name="index"/>: its stats, buttons and large picture, and the preview and totals with it
    /// in its type's place (set icons and counts included). A joker or an empty box chooses nothing.
    /// </summary>
    public void onChoice(int index)
    {
        selectIndex = index;
        if (!chosenPiece(out var piece) || piece.imageIndex >= EquipmentObjects.JOKER_ID)
        {
            selectIndex = -1;
            return;
        }
        onSelectStatus();
        onSelectButtons();
        refreshStatus();
        refreshSelectEquipmentImage();
        refreshPlayer();
        playSound(SoundTags.UiEquipmentSelect);
    }

    /// <summary>Chooses the box of the equipped piece of the shown type, when it has one.</summary>
    public void firstSelectEquipment()
    {
        int equipped = equippedOf(selectInventoryType).objectIndex;
        for (int i = 0; i < listInventoryData.Count; i++)
        {
            if (listInventoryData[i].objectIndex != equipped) continue;
            int box = searchInventoryLocation(equipped);
            if (box >= 0) onChoice(box);
            return;
        }
    }

    /// <summary>The piece in the chosen box.</summary>
    public bool chosenPiece(out EquipmentData piece) => pieceInBox(selectIndex, out piece);

    public bool pieceInBox(int box, out EquipmentData piece)
    {
        int at = box >= 0 && box < listInventoryIndexs.Count ? inventoryLocationToData(box) : -1;
        piece = at >= 0 ? listInventoryData[at] : default;
        return at >= 0;
    }

    // ---- the chosen piece ----

    public void onSelectStatus()
    {
        if (grid == null || !chosenPiece(out var piece)) return;
        grid.placeMarker(grid.nowSelectImage, selectIndex, ChosenMarkHeight);

        bool rated = piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY;
        textAttachPercent?.GameObject.SetActive(rated);
        textAttach?.GameObject.SetActive(rated);
        if (rated && textAttachPercent != null)
        {
            float rate = 100f - Balance.getAttackEquipmentPercent(piece);
            textAttachPercent.Text = rate.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
            textAttachPercent.Color = successColor(rate);
        }

        showLine(0, piece.power, StatTexts.whole(piece.power), fontRed, "0");
        showLine(1, piece.critical, StatTexts.tenths(piece.critical) + "%", fontOrange, "0%");
        showLine(2, piece.shield, StatTexts.whole(piece.shield), fontGreen, "0");
        showLine(3, piece.speed, StatTexts.tenths(piece.speed), fontBlue, "0");
        showLine(4, piece.hp, StatTexts.whole(piece.hp), fontPink, "0");
        showSetIcon(iconSelectEquipment, piece.imageIndex);
    }

    void showLine(int line, float value, string text, Color colour, string zero)
    {
        if (line < listSelectUIs.Count) listSelectUIs[line].show(value, text, colour, zero, fontBlackWhite);
    }

    /// <summary>The colour of a combine success rate: red from 90, green from 69.9, orange below.</summary>
    public Color successColor(float rate) => rate >= SuccessRed ? fontRed : rate >= SuccessGreen ? fontGreen : fontOrange;

    public void offSelectStatus()
    {
        InventoryGrid.hideMarker(grid?.nowSelectImage);
        foreach (var line in listSelectUIs) line.setShown(false);
        textAttachPercent?.GameObject.SetActive(false);
        textAttach?.GameObject.SetActive(false);
        iconSelectEquipment?.GameObject.SetActive(false);
    }

    public void onSelectButtons()
    {
        if (!chosenPiece(out var piece)) return;
        bool superLegendary = piece.rank == EquipmentRank.TYPE_SUPERLEGENDARY;
        setButton(buttonSale, true);
        setButton(buttonSelect, true);
        setButton(buttonUpgrade, superLegendary);
        int price = Price.getUpgradeEquipment(piece.rank, piece.level);
        if (textUpgrade != null)
        {
            textUpgrade.Text = UpgradePrefix + StatTexts.whole(price);
            textUpgrade.Color = (dataManager?.coinCount ?? 0) >= price ? fontNormalOnlyGreen : fontNormalOnlyRed;
        }
        // In the sell mode the button shows the marks' total (an upgrade made meanwhile keeps it).
        if (textSale != null && !isSellMode) textSale.Text = SellMode.SellText;
        place(buttonSale, superLegendary ? SaleWithUpgrade : SaleAlone);
        place(buttonSelect, superLegendary ? SelectWithUpgrade : SelectAlone);
    }

    public void offSelectButtons()
    {
        setButton(buttonSale, false);
        setButton(buttonSelect, false);
        setButton(buttonUpgrade, false);
    }

    static void setButton(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    static void place(Button? button, Vector2 at)
    {
        if (button != null) button.Transform.LocalPosition = new Vector3(at, 0f);
    }

    /// <summary>Totals of the equipped pieces (the chosen one in its type's place) and, with a choice, the change it brings.</summary>
    public void refreshStatus()
    {
        var helmet = previewPiece(EquipmentType.TYPE_HELMET);
        var armor = previewPiece(EquipmentType.TYPE_ARMOR);
        var weapon = previewPiece(EquipmentType.TYPE_WEAPON);
        var horse = previewPiece(EquipmentType.TYPE_HORSE);
        setText(textPower, "+" + StatTexts.whole(totalPower(helmet) + totalPower(armor) + totalPower(weapon) + totalPower(horse)));
        setText(textCritical, StatTexts.tenths(totalCritical(helmet) + totalCritical(armor) + totalCritical(weapon) + totalCritical(horse)) + "%");
        setText(textShield, "+" + StatTexts.whole(totalShield(helmet) + totalShield(armor) + totalShield(weapon) + totalShield(horse)));
        setText(textSpeed, "+" + StatTexts.tenths(totalSpeed(helmet) + totalSpeed(armor) + totalSpeed(weapon) + totalSpeed(horse)));
        setText(textHP, "+" + StatTexts.whole(totalHp(helmet) + totalHp(armor) + totalHp(weapon) + totalHp(horse)));

        bool chosen = chosenPiece(out var piece);
        var equipped = equippedOf(piece.type);
        if (!chosen) piece = equipped;
        StatTexts.showChange(textPowerChangeValue, totalPower(piece) - totalPower(equipped), fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textCriticalChangeValue, totalCritical(piece) - totalCritical(equipped), "%", fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textShieldChangeValue, totalShield(piece) - totalShield(equipped), fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textSpeedChangeValue, totalSpeed(piece) - totalSpeed(equipped), "", fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textHPChangeValue, totalHp(piece) - totalHp(equipped), fontOnlyGreen, fontOnlyRed);
    }

    static int totalPower(in EquipmentData p) => p.power + p.addPower;
    static float totalCritical(in EquipmentData p) => p.critical + p.addCritical;
    static int totalShield(in EquipmentData p) => p.shield + p.addShield;
    static float totalSpeed(in EquipmentData p) => p.speed + p.addSpeed;
    static int totalHp(in EquipmentData p) => p.hp + p.addHp;

    static void setText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The chosen piece large: weapons turned, sized by type; nothing without a choice.</summary>
    public void refreshSelectEquipmentImage()
    {
        if (!chosenPiece(out var piece))
        {
            ScreenPictures.hide(selectEquipmentImage);
            equipmentBackground?.SetActive(false);
            return;
        }
        float size = piece.type switch
        {
            EquipmentType.TYPE_WEAPON => LargeWeapon,
            EquipmentType.TYPE_HORSE => LargeHorse,
            _ => LargeOther,
        };
        ScreenPictures.fit(selectEquipmentImage, pieceSprite(piece.type, piece.imageIndex), size, piece.type == EquipmentType.TYPE_WEAPON ? WeaponRotation : 0f);
        equipmentBackground?.SetActive(true);
    }

    /// <summary>The rider of the preview in the equipped pieces, the chosen one in its type's place, with its sets' icons and counts.</summary>
    public void refreshPlayer()
    {
        var helmet = previewPiece(EquipmentType.TYPE_HELMET);
        var armor = previewPiece(EquipmentType.TYPE_ARMOR);
        var weapon = previewPiece(EquipmentType.TYPE_WEAPON);
        var horse = previewPiece(EquipmentType.TYPE_HORSE);
        showSetIcon(iconLegendaryHelmet, helmet.imageIndex);
        showSetIcon(iconLegendaryArmor, armor.imageIndex);
        showSetIcon(iconLegendaryWeapon, weapon.imageIndex);
        showSetIcon(iconLegendaryHorse, horse.imageIndex);
        refreshLegendaryCount(weapon, armor, helmet, horse);
        playerComponent?.settingImage(helmet.imageIndex, armor.imageIndex, weapon.imageIndex, horse.imageIndex, true);
    }

    /// <summary>Beside each set piece of the preview: "x" and how many of the four pieces belong to its set.</summary>
    public void refreshLegendaryCount(EquipmentData weapon, EquipmentData armor, EquipmentData helmet, EquipmentData horse)
    {
        Span<int> counts = stackalloc int[EquipmentSetCount];
        countSet(counts, weapon);
        countSet(counts, armor);
        countSet(counts, helmet);
        countSet(counts, horse);
        showCount(textLegendaryWeapon, counts, weapon);
        showCount(textLegendaryArmor, counts, armor);
        showCount(textLegendaryHelmet, counts, helmet);
        showCount(textLegendaryHorse, counts, horse);
    }

    /// <summary>The set of a picture (0 fire … 4 lightning), or −1 for a piece of no set.</summary>
    public static int setOf(int imageIndex)
    {
        int set = imageIndex - FirstSetPicture;
        return set >= 0 && set < EquipmentSetCount ? set : -1;
    }

    static void countSet(Span<int> counts, in EquipmentData piece)
    {
        int set = setOf(piece.imageIndex);
        if (set >= 0) counts[set]++;
    }

    static void showCount(Label? label, Span<int> counts, in EquipmentData piece)
    {
        if (label == null) return;
        int set = setOf(piece.imageIndex);
        label.GameObject.SetActive(set >= 0);
        if (set >= 0) label.Text = countTexts[counts[set]];
    }

    void showSetIcon(Image? icon, int imageIndex)
    {
        if (icon == null) return;
        int set = setOf(imageIndex);
        bool shown = set >= 0 && set < listSkillIcons.Count;
        icon.GameObject.SetActive(shown);
        if (shown) icon.Sprite = listSkillIcons[set];
    }

    // ---- equipping ----

    /// <summary>The chosen piece becomes the equipped piece of its type, and is saved.</summary>
    public void onSelect()
    {
        if (dataManager == null || !chosenPiece(out var piece) || piece.isJoker) return;
        offSelectButtons();
        setEquipped(piece);
        dataManager.saveData();
        selectIndex = -1;
        refreshStatus();
        refreshPlayer();
        refreshinventoryList();
        playSound(SoundTags.EquipmentChange);
    }

    /// <summary>The equipped piece of a type (the all-zero piece for a value outside the four types).</summary>
    public EquipmentData equippedOf(EquipmentType type)
    {
        var data = dataManager;
        if (data == null) return default;
        return type switch
        {
            EquipmentType.TYPE_HELMET => data.selectHelmet,
            EquipmentType.TYPE_ARMOR => data.selectArmor,
            EquipmentType.TYPE_WEAPON => data.selectWeapon,
            EquipmentType.TYPE_HORSE => data.selectHorse,
            _ => default,
        };
    }

    void setEquipped(in EquipmentData piece)
    {
        var data = dataManager!;
        switch (piece.type)
        {
            case EquipmentType.TYPE_HELMET: data.selectHelmet = piece; break;
            case EquipmentType.TYPE_ARMOR: data.selectArmor = piece; break;
            case EquipmentType.TYPE_WEAPON: data.selectWeapon = piece; break;
            case EquipmentType.TYPE_HORSE: data.selectHorse = piece; break;
        }
    }

    /// <summary>True when the piece is one of the four equipped pieces.</summary>
    public bool isEquipped(int objectIndex)
    {
        var data = dataManager;
        return data != null && (objectIndex == data.selectArmor.objectIndex || objectIndex == data.selectHelmet.objectIndex
            || objectIndex == data.selectWeapon.objectIndex || objectIndex == data.selectHorse.objectIndex);
    }

    /// <summary>The piece the preview shows for a type: the chosen piece when it is of that type, else the equipped one.</summary>
    EquipmentData previewPiece(EquipmentType type) =>
        chosenPiece(out var piece) && piece.type == type ? piece : equippedOf(type);

    // ---- sorting and the skill popup ----

    /// <summary>Sorts the shown type: jokers last, then by rank, level and picture, each highest first; box k holds the k-th.</summary>
    /// <summary>After the list itself changed (a combine, a sort): no piece chosen, the boxes, totals and rider afresh.</summary>
    void showListChosenNone()
    {
        selectIndex = -1;
        refreshinventoryList();
        refreshSelectEquipmentImage();
        offSelectStatus();
        offSelectButtons();
        refreshStatus();
        refreshPlayer();
    }

    public void onInventorySorting()
    {
        if (dataManager == null || isSellMode) return;
        listInventoryData.Sort(sortingOrder);
        for (int k = 0; k < listInventoryIndexs.Count; k++)
            listInventoryIndexs[k] = k < listInventoryData.Count ? listInventoryData[k].objectIndex : -1;
        showListChosenNone();
        activeInventoryChange();
        dataManager.saveData();
        playSound(SoundTags.ItemSorting);
    }

    static readonly Comparison<EquipmentData> sortingOrder = static (a, b) =>
    {
        if (a.isJoker != b.isJoker) return a.isJoker ? 1 : -1;
        if (a.rank != b.rank) return b.rank.CompareTo(a.rank);
        if (a.level != b.level) return b.level.CompareTo(a.level);
        return b.imageIndex.CompareTo(a.imageIndex);
    };

    public void onSkillData()
    {
        playSound(SoundTags.UiClick);
        controlManager?.onEquipmentSkillPopup();
    }

    // ---- helpers ----

    Sprite? pieceSprite(EquipmentType type, int imageIndex) => assetManager?.LoadSprite(Item.equipmentSpriteKey(type, imageIndex));

    void refreshCoins()
    {
        int coins = dataManager?.coinCount ?? 0;
        if (textCoin != null) textCoin.Text = StatTexts.whole(coins);
        controlManager?.setCoinUI(coins);
    }

    void playSound(string tag) => soundManager?.playSound(tag);
}
