using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>Upgrading a pet for coins, with the flash of the large pet.</summary>
public sealed partial class PetInventoryUI
{
    PopupDelegate? upgradeYes;
    Action<Material>? setLargeMaterial;
    Action? applyUpgrade;
    /// <summary>The box whose pet the running upgrade raises (taken when the player said yes).</summary>
    int upgradeBox = -1;

    public void onUpgrade()
    {
        controlManager?.onPopupYesNo(UpgradeQuestion, upgradeYes ??= onUpgradeYes, answerNothing);
        playSound(SoundTags.UiClick);
    }

    void onUpgradeYes()
    {
        if (dataManager == null || upgrade == null || upgrade.isRunning || !chosenPet(out var pet)) return;
        if (dataManager.coinCount < Price.getUpgradePetEquipment(pet.rank, pet.level))
        {
            refuse(NotEnoughMoney);
            return;
        }
        upgradeBox = selectIndex;
        upgrade.play(setLargeMaterial ??= setLargePetMaterial, applyUpgrade ??= applyChosenUpgrade);
    }

    void setLargePetMaterial(Material material)
    {
        var picture = petComponent?.getPetImage();
        if (picture != null) picture.Material = material;
    }

    void applyChosenUpgrade() => upgradeActive(upgradeBox);

    /// <summary>
    /// One upgrade of the pet in <paramref name="box"/>: the price at its level is paid, the level rises and every bonus
    /// it carries grows by its gain; the pet becomes the equipped one whether it was before or not. Saved.
    /// </summary>
    public void upgradeActive(int box)
    {
        if (dataManager == null || !petInBox(box, out var pet)) return;
        int price = Price.getUpgradePetEquipment(pet.rank, pet.level);
        pet.level += 1;
        if (pet.powerPer > 0f) pet.powerPer += Price.upgradePetPower(pet.rank, pet.level, pet.powerPer);
        if (pet.shieldPer > 0f) pet.shieldPer += Price.upgradePetShield(pet.rank, pet.level, pet.shieldPer);
        if (pet.hpPer > 0f) pet.hpPer += Price.upgradePetHP(pet.rank, pet.level, pet.hpPer);
        if (pet.criticalPer > 0.1f) pet.criticalPer += Price.upgradePetCritical(pet.rank, pet.level, pet.criticalPer);
        if (pet.speedPer > 0.1f) pet.speedPer += Price.upgradePetSpeed(pet.rank, pet.level, pet.speedPer);
        listInventoryData[box] = pet;
        dataManager.selectPet = pet;
        dataManager.coinCount -= price;
        refreshCoins();
        dataManager.saveData();
        selectIndex = box;
        onSelectStatus();
        onSelectButtons();
        refreshinventoryList();
        selectPetStatus(pet);
        playerManager?.refreshPet(pet);
    }
}
