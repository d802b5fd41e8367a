using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>Upgrading a SUPER LEGENDARY piece for coins, with its flash.</summary>
public sealed partial class InventoryUI
{
    /// <summary>The box whose piece the running upgrade raises (taken when the player said yes).</summary>
    int upgradeBox = -1;
    Action? applyUpgrade;

    public void onUpgrade()
    {
        controlManager?.onPopupYesNo(UpgradeQuestion, upgradeYes ??= onUpgradeYes, answerNothing);
        playSound(SoundTags.UiClick);
    }

    void onUpgradeYes()
    {
        if (dataManager == null || upgrade == null || upgrade.isRunning || !chosenPiece(out var piece)) return;
        if (dataManager.coinCount < Price.getUpgradeEquipment(piece.rank, piece.level))
            controlManager?.onPopupYesNo(NotEnoughMoney, null, null);
        else if (piece.rank == EquipmentRank.TYPE_SUPERLEGENDARY)
        {
            upgradeBox = selectIndex;
            upgrade.play(setLargeMaterial ??= setLargePictureMaterial, applyUpgrade ??= applyChosenUpgrade);
        }
        else controlManager?.onPopupYesNo(OnlySuperLegendary, null, null);
    }

    void setLargePictureMaterial(Material material)
    {
        if (selectEquipmentImage != null) selectEquipmentImage.Material = material;
    }

    void applyChosenUpgrade() => upgradeActive(upgradeBox);

    /// <summary>
    /// One upgrade of the piece in <paramref name="box"/>: the price at its level is paid, the level rises, every stat
    /// the piece carries grows by its gain (whole stats by the gain's whole part); an equipped copy follows. Saved.
    /// </summary>
    public void upgradeActive(int box)
    {
        if (dataManager == null || !pieceInBox(box, out var piece)) return;
        int at = inventoryLocationToData(box);
        int price = Price.getUpgradeEquipment(piece.rank, piece.level);
        piece.level += 1;
        if (piece.power > 0) piece.power += (int)Price.upgradePower(piece.rank, piece.level, piece.power);
        if (piece.shield > 0) piece.shield += (int)Price.upgradeShield(piece.rank, piece.level, piece.shield);
        if (piece.hp > 0) piece.hp += (int)Price.upgradeHP(piece.rank, piece.level, piece.hp);
        if (piece.critical > 0.1f) piece.critical += Price.upgradeCritical(piece.rank, piece.level, piece.critical);
        if (piece.speed > 0.1f) piece.speed += Price.upgradeSpeed(piece.rank, piece.level, piece.speed);
        listInventoryData[at] = piece;
        var data = dataManager;
        if (piece.objectIndex == data.selectArmor.objectIndex) data.selectArmor = piece;
        else if (piece.objectIndex == data.selectHelmet.objectIndex) data.selectHelmet = piece;
        else if (piece.objectIndex == data.selectWeapon.objectIndex) data.selectWeapon = piece;
        else if (piece.objectIndex == data.selectHorse.objectIndex) data.selectHorse = piece;
        data.coinCount -= price;
        refreshCoins();
        activeInventoryChange();
        data.saveData();
        refreshPlayer();
        onSelectStatus();
        refreshStatus();
        onSelectButtons();
        refreshinventoryList();
        refreshSelectEquipmentImage();
    }
}
