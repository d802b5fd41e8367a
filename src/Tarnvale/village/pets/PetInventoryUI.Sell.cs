using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>Selling pets: the sell mode marks boxes, the question, and the sale of every marked pet.</summary>
public sealed partial class PetInventoryUI
{
    public const string SellQuestion = InventoryUI.SellQuestion;
    public const string SellInUse = InventoryUI.SellInUse;
    public const string SellSuperLegendary = "The SUPER LEGENDARY Pat cannot be sell.";

    PopupDelegate? saleYes;
    /// <summary>The identities of the pets being sold (boxes move up as pets leave the list).</summary>
    readonly List<int> soldPets = new();

    /// <summary>The sell button: into the sell mode; with marks, the question; without, out of it again.</summary>
    public void onSale()
    {
        if (!isSellMode) sell.start();
        else if (sell.anyMarked) controlManager?.onPopupYesNo(SellQuestion, saleYes ??= onSaleYes, answerNothing);
        else sell.stop();
        playSound(SoundTags.UiClick);
    }

    void toggleSale(int box)
    {
        var refusal = sell.toggle(box, this);
        if (refusal != null) refuse(refusal);
    }

    /// <summary>Pictures 21, 22 and 23 are the SUPER LEGENDARY pets, which are never sold.</summary>
    public static bool isSuperLegendaryPicture(int imageIndex) => imageIndex is >= 21 and <= 23;

    public string? sellRefusal(int box)
    {
        if (!petInBox(box, out var pet)) return null;
        if (isEquipped(pet)) return SellInUse;
        return isSuperLegendaryPicture(pet.imageIndex) ? SellSuperLegendary : null;
    }

    public int salePrice(int box) => petInBox(box, out var pet) ? Price.getSalePetEquipment(pet.rank, pet.level) : 0;

    int indexOfPet(int objectIndex)
    {
        for (int i = 0; i < listInventoryData.Count; i++)
            if (listInventoryData[i].objectIndex == objectIndex) return i;
        return -1;
    }

    /// <summary>Sells every marked pet that may be sold (the equipped one and the SUPER LEGENDARY ones are kept) and saves once.</summary>
    void onSaleYes()
    {
        if (dataManager == null || !isSellMode) return;
        grid?.hideSellMarks();
        sellPanel?.SetActive(false);
        soldPets.Clear();
        foreach (int box in sell.listSellSelectIndexs)
            if (petInBox(box, out var pet)) soldPets.Add(pet.objectIndex);
        foreach (int objectIndex in soldPets)
        {
            int at = indexOfPet(objectIndex);
            if (at < 0) continue;
            var pet = listInventoryData[at];
            if (isEquipped(pet) || isSuperLegendaryPicture(pet.imageIndex)) continue;
            dataManager.coinCount += Price.getSalePetEquipment(pet.rank, pet.level);
            listInventoryData.RemoveAt(at);
        }
        selectIndex = -1;
        refreshCoins();
        offSelectStatus();
        // The sell button stays for the next sale; the others wait for a pet to be chosen.
        showButton(buttonSelect, false);
        showButton(buttonUpgrade, false);
        refreshinventoryList();
        dataManager.listPets = listInventoryData;
        refreshPlayerStatus();
        dataManager.saveData();
        sell.stop();
    }
}
