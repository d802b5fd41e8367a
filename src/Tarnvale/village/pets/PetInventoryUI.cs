using Ostrel.Event;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The pet screen: the saved pets on a grid of 16 boxes (box k shows pet k), the chosen pet large with its five
/// bonuses, the rider's stats with the equipped pet and the change the chosen one would bring, and the eggs with the
/// hammer that hatches one for a watched reward video. From here the player equips, upgrades and sells pets. Every
/// change is saved at once.
/// </summary>
public sealed partial class PetInventoryUI : BaseUI, ISellScreen
{
    public const int BoxCount = DataManager.SlotCount;
    /// <summary>Largest side of a pet's picture on a box.</summary>
    public const float BoxPicture = 90f;
    /// <summary>The equipped marker stands this high above its box, the chosen marker this high.</summary>
    public const float EquippedMarkHeight = 50f, ChosenMarkHeight = InventoryUI.ChosenMarkHeight;
    public const string LevelPrefix = "+", PercentSuffix = "%", NoBonus = "0";

    public const string UpgradeQuestion = InventoryUI.UpgradeQuestion;
    public const string NotEnoughMoney = InventoryUI.NotEnoughMoney;
    public const string UpgradePrefix = InventoryUI.UpgradePrefix;

    // ---- content ----
    [Wired] public Sprite? boxNormal, boxUnique, boxLegendary, boxSuperLegendary;
    [Wired] public InventoryGrid? grid;
    /// <summary>The boxes' buttons: each chooses its box; only boxes holding a pet can be pressed.</summary>
    [Wired] public List<Button> listButtons = new();
    /// <summary>The chosen pet's bonus lines: power, critical, shield, speed, hit points.</summary>
    [Wired] public List<SelectEquipmentStateUI> listPetSkillUIs = new();
    public Color fontRed, fontOrange, fontGreen, fontBlue, fontPink, fontBlackWhite, fontOnlyGreen, fontOnlyRed;
    public Color fontNormalOnlyGreen, fontNormalOnlyRed;

    [Wired] public Label? textPower, textCritical, textShield, textSpeed, textHP;
    [Wired] public Label? textAddPower, textAddCritical, textAddShield, textAddSpeed, textAddHP;
    [Wired] public Button? buttonSale, buttonSelect, buttonUpgrade;
    [Wired] public Label? textSale, textUpgrade;
    /// <summary>The coins, shown in the screen.</summary>
    [Wired] public Label? textCoin;
    [Wired] public GameObject? sellPanel;
    /// <summary>The chosen pet shown large.</summary>
    [Wired] public GameObject? petObject;
    [Wired] public PetObject? petComponent;

    [Wired] public RectTransform? backgroundTransform;
    [Wired] public Image? panel;
    [Wired] public UpgradeSequence? upgrade;

    // ---- state ----
    /// <summary>The saved pet list itself (not a copy): box k shows pet k.</summary>
    public List<PetData> listInventoryData = new();
    /// <summary>The in-house tracker the screen carries, attached on its first opening.</summary>
    public OstrelTracker? tracker;
    public int selectIndex = -1;

    DataManager? dataManager;
    PlayerManager? playerManager;
    AssetManager? assetManager;
    SellMode? sellMode;
    Action? onClosed;
    readonly string?[] levelTexts = new string?[32];
    static readonly PopupDelegate answerNothing = static () => { };

    SellMode sell => sellMode ??= new SellMode(grid!, sellPanel, textSale);

    /// <summary>The marked boxes of the sell mode, in marking order.</summary>
    public List<int> listSellSelectIndexs => sell.listSellSelectIndexs;
    public bool isSellMode => sellMode?.isOn ?? false;

    // ---- opening and closing ----

    public override void onStart()
    {
        base.onStart();
        tracker ??= OstrelTracker.attachTo(GameObject);
        GameObject.SetActive(true);
        findManagers();
        sell.stop();
        hideEggPanel();
        selectIndex = -1;
        offSelectStatus();
        offSelectButtons();
        showEggCount(dataManager?.eggCount ?? 0);
        listInventoryData = dataManager?.listPets ?? listInventoryData;
        refreshinventoryList();
        refreshEggImage();
        refreshPlayerStatus();
        refreshCoins();
        int equipped = equippedBox();
        if (equipped >= 0)
        {
            selectIndex = equipped;
            onSelectStatus();
            onSelectButtons();
        }
        PopupAnimation.open(backgroundTransform, panel);
        if ((dataManager?.eggCount ?? 0) > 0) actionEggAdd();
    }

    void findManagers()
    {
        dataManager ??= DataManager.Instance;
        playerManager ??= PlayerManager.Instance;
        assetManager ??= AssetManager.Instance;
    }

    public override void onExit()
    {
        if (!openState) return;
        base.onExit();
        grid?.lightBox(-1);
        sell.stop();
        onDelegate();
        PopupAnimation.close(backgroundTransform, panel, onClosed ??= hide);
        playSound(SoundTags.UiClick);
    }

    void hide() => GameObject.SetActive(false);

    /// <summary>An upgrade or a hatching being shown must end first.</summary>
    public override bool canClose() => !(upgrade?.isRunning ?? false) && !(eggPanel?.ActiveSelf ?? false);

    protected override void Update()
    {
        if (!openState || grid == null) return;
        grid.lightBox(isTopScreen() && canClose() ? hoveredBox() : -1);
    }

    /// <summary>The box holding a pet under the pointer, or −1.</summary>
    int hoveredBox()
    {
        if (grid == null || !grid.toGridPoint(GameInput.PointerPosition, out var point)) return -1;
        int box = grid.boxAt(point);
        return box >= 0 && box < listInventoryData.Count ? box : -1;
    }

    // ---- the grid ----

    /// <summary>
    /// Draws the boxes: box k shows pet k (frame by rank, picture, "+" and the level from level 1), the equipped
    /// pet's box grey with the equipped marker over it; boxes beyond the pets are empty and cannot be pressed.
    /// Pets beyond the boxes (a damaged save) are kept but not shown.
    /// </summary>
    public void refreshinventoryList()
    {
        if (grid == null) return;
        InventoryGrid.hideMarker(grid.selectImage);
        for (int k = 0; k < grid.boxCount; k++)
        {
            bool holds = k < listInventoryData.Count;
            setButton(k, holds);
            if (!holds)
            {
                grid.resetBox(k, boxNormal);
                continue;
            }
            var pet = listInventoryData[k];
            grid.setFrame(k, rankBox(pet.rank), pet.rank == EquipmentRank.TYPE_SUPERLEGENDARY ? InventoryUI.SuperLegendaryBoxPivot : InventoryUI.BoxPivot);
            var picture = petSprite(pet.imageIndex);
            if (picture != null) grid.showPicture(k, picture, BoxPicture, 0f);
            else grid.hidePicture(k);
            if (pet.level > 0) grid.showNumber(k, levelText(pet.level));
            else grid.hideNumber(k);
            bool equipped = isEquipped(pet);
            grid.setTint(k, equipped ? InventoryUI.EquippedTint : Color.White);
            if (equipped) grid.placeMarker(grid.selectImage, k, EquippedMarkHeight);
        }
    }

    void setButton(int box, bool enabled)
    {
        if (box < listButtons.Count) listButtons[box].Interactable = enabled;
    }

    /// <summary>"+" and the level; the common ones written once.</summary>
    string levelText(int level)
    {
        if (level >= levelTexts.Length) return LevelPrefix + StatTexts.whole(level);
        return levelTexts[level] ??= LevelPrefix + StatTexts.whole(level);
    }

    Sprite? rankBox(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_UNIQUE => boxUnique,
        EquipmentRank.TYPE_LEGENDARY => boxLegendary,
        EquipmentRank.TYPE_SUPERLEGENDARY => boxSuperLegendary,
        _ => boxNormal,
    };

    /// <summary>The picture of a pet; none for picture 0 or one the catalogue does not have.</summary>
    public Sprite? petSprite(int imageIndex) => imageIndex == 0 ? null : assetManager?.LoadSprite(PetPictures.key(imageIndex));

    public bool isEquipped(in PetData pet) => dataManager != null && pet.objectIndex == dataManager.selectPet.objectIndex;

    /// <summary>The box of the equipped pet, or −1 when it is not among the boxes.</summary>
    public int equippedBox()
    {
        int boxes = Math.Min(BoxCount, grid?.boxCount ?? BoxCount);
        for (int k = 0; k < listInventoryData.Count && k < boxes; k++)
            if (isEquipped(listInventoryData[k])) return k;
        return -1;
    }

    /// <summary>The pet in the chosen box.</summary>
    public bool chosenPet(out PetData pet) => petInBox(selectIndex, out pet);

    public bool petInBox(int box, out PetData pet)
    {
        bool holds = box >= 0 && box < listInventoryData.Count && box < (grid?.boxCount ?? BoxCount);
        pet = holds ? listInventoryData[box] : default;
        return holds;
    }

    // ---- choosing ----

    /// <summary>A box's button: in the sell mode it marks the box; otherwise it chooses its pet.</summary>
    public void onChoice(int select)
    {
        if (!petInBox(select, out var pet)) return;
        if (isSellMode)
        {
            toggleSale(select);
            return;
        }
        selectIndex = select;
        onSelectStatus();
        onSelectButtons();
        selectPetStatus(pet);
        playSound(SoundTags.UiClick);
    }

    /// <summary>The marker over the chosen box, its five bonuses (greyed when the pet has none) and the pet large.</summary>
    public void onSelectStatus()
    {
        if (grid == null || !chosenPet(out var pet)) return;
        grid.placeMarker(grid.nowSelectImage, selectIndex, ChosenMarkHeight);
        showBonus(0, pet.powerPer, fontRed);
        showBonus(1, pet.criticalPer, fontOrange);
        showBonus(2, pet.shieldPer, fontGreen);
        showBonus(3, pet.speedPer, fontBlue);
        showBonus(4, pet.hpPer, fontPink);
        petComponent?.settingPetObject(pet, null, true);
    }

    void showBonus(int line, float value, Color colour)
    {
        if (line >= listPetSkillUIs.Count) return;
        // Bonuses above 0.1 % only, so building their text is rare (a choice), never per frame.
        string text = value > SelectEquipmentStateUI.NoneAtMost ? StatTexts.tenths(value) + PercentSuffix : NoBonus;
        listPetSkillUIs[line].show(value, text, colour, NoBonus, fontBlackWhite);
    }

    public void offSelectStatus()
    {
        InventoryGrid.hideMarker(grid?.nowSelectImage);
        foreach (var line in listPetSkillUIs) line.setShown(false);
        petComponent?.settingPetObject(default, null, true);
    }

    /// <summary>The sell, equip and upgrade buttons, the upgrade showing its price (green when affordable).</summary>
    public void onSelectButtons()
    {
        if (!chosenPet(out var pet)) return;
        showButton(buttonSale, true);
        showButton(buttonSelect, true);
        showButton(buttonUpgrade, true);
        // In the sell mode the button shows the marks' total.
        if (textSale != null && !isSellMode) textSale.Text = SellMode.SellText;
        int price = Price.getUpgradePetEquipment(pet.rank, pet.level);
        if (textUpgrade != null)
        {
            textUpgrade.Text = UpgradePrefix + StatTexts.whole(price);
            textUpgrade.Color = (dataManager?.coinCount ?? 0) >= price ? fontNormalOnlyGreen : fontNormalOnlyRed;
        }
    }

    public void offSelectButtons()
    {
        showButton(buttonSale, false);
        showButton(buttonSelect, false);
        showButton(buttonUpgrade, false);
    }

    static void showButton(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    // ---- the rider's stats ----

    /// <summary>The rider's stats as they are now (with the equipped pet); no changes shown.</summary>
    public void refreshPlayerStatus()
    {
        hideChange(textAddPower);
        hideChange(textAddCritical);
        hideChange(textAddShield);
        hideChange(textAddSpeed);
        hideChange(textAddHP);
        var pm = playerManager;
        if (pm == null) return;
        showStats(pm.getPower(), pm.getCritical(), pm.getShield(), pm.getSpeed(), pm.getPlayerMaxHP());
    }

    /// <summary>The rider's stats with <paramref name="pet"/> instead of the equipped one, and how they differ from now.</summary>
    public void selectPetStatus(PetData pet)
    {
        var pm = playerManager;
        if (pm == null) return;
        var helmet = pm.getHelmetData();
        var armor = pm.getArmorData();
        var weapon = pm.getWeaponData();
        var horse = pm.getHorseData();
        int power = total(helmet.power, helmet.addPower) + total(armor.power, armor.addPower) + total(weapon.power, weapon.addPower) + total(horse.power, horse.addPower);
        float critical = helmet.critical + helmet.addCritical + armor.critical + armor.addCritical + weapon.critical + weapon.addCritical + horse.critical + horse.addCritical;
        int shield = total(helmet.shield, helmet.addShield) + total(armor.shield, armor.addShield) + total(weapon.shield, weapon.addShield) + total(horse.shield, horse.addShield);
        float speed = helmet.speed + helmet.addSpeed + armor.speed + armor.addSpeed + weapon.speed + weapon.addSpeed + horse.speed + horse.addSpeed;
        int hp = total(helmet.hp, helmet.addHp) + total(armor.hp, armor.addHp) + total(weapon.hp, weapon.addHp) + total(horse.hp, horse.addHp);
        PlayerManager.addPetBonus(pet, ref power, ref critical, ref shield, ref speed, ref hp);
        showStats(power, critical, shield, speed, hp);

        StatTexts.showChange(textAddPower, power - pm.getPower(), fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textAddCritical, critical - pm.getCritical(), PercentSuffix, fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textAddShield, shield - pm.getShield(), fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textAddSpeed, speed - pm.getSpeed(), "", fontOnlyGreen, fontOnlyRed);
        StatTexts.showChange(textAddHP, hp - pm.getPlayerMaxHP(), fontOnlyGreen, fontOnlyRed);
    }

    static int total(int own, int added) => own + added;

    void showStats(int power, float critical, int shield, float speed, int hp)
    {
        setText(textPower, StatTexts.whole(power));
        setText(textCritical, StatTexts.tenths(critical) + PercentSuffix);
        setText(textShield, StatTexts.whole(shield));
        setText(textSpeed, StatTexts.tenths(speed));
        setText(textHP, StatTexts.whole(hp));
    }

    static void hideChange(Label? label) => label?.GameObject.SetActive(false);

    static void setText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // ---- equipping ----

    /// <summary>The chosen pet goes with the rider from now on, and is saved.</summary>
    public void onSelect()
    {
        if (dataManager == null || !chosenPet(out var pet)) return;
        offSelectButtons();
        playerManager?.refreshPet(pet);
        dataManager.selectPet = pet;
        dataManager.saveData();
        selectIndex = -1;
        refreshinventoryList();
        refreshPlayerStatus();
        playSound(SoundTags.UiClick);
    }

    // ---- helpers ----

    void refreshCoins()
    {
        int coins = dataManager?.coinCount ?? 0;
        if (textCoin != null) textCoin.Text = StatTexts.whole(coins);
        controlManager?.setCoinUI(coins);
    }

    void refuse(string message) => controlManager?.onPopupYesNo(message, null, null);

    void playSound(string tag) => soundManager?.playSound(tag);
}
