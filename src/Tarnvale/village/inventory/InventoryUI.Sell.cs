using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>Selling: the sell mode marks boxes, the question, and the sale of every marked piece.</summary>
public sealed partial class InventoryUI
{
    public const string SellQuestion = "Do you want to sell? (The items will be deleted.)";
    public const string SellInUse = "You cannot sell items that are in use!";
    public const string SellJoker = "Joker card types cannot be sell!";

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

    public string? sellRefusal(int box)
    {
        if (!pieceInBox(box, out var piece)) return null;
        if (isEquipped(piece.objectIndex)) return SellInUse;
        return piece.isJoker ? SellJoker : null;
    }

    public int salePrice(int box) => pieceInBox(box, out var piece) ? Price.getSaleEquipment(piece.rank, piece.level, piece.imageIndex) : 0;

    /// <summary>Sells every marked piece (in marking order; an emptied box or an equipped piece is passed over) and saves once.</summary>
    void onSaleYes()
    {
        if (dataManager == null || !isSellMode) return;
        grid?.hideSellMarks();
        sellPanel?.SetActive(false);
        foreach (int box in sell.listSellSelectIndexs)
        {
            int at = inventoryLocationToData(box);
            if (at < 0) continue;
            var piece = listInventoryData[at];
            if (isEquipped(piece.objectIndex)) continue;
            int price = Price.getSaleEquipment(piece.rank, piece.level, piece.imageIndex);
            listInventoryData.RemoveAt(at);
            removeInventoryLocationIndex(box);
            dataManager.coinCount += price;
        }
        selectIndex = -1;
        refreshCoins();
        offSelectStatus();
        refreshinventoryList();
        refreshSelectEquipmentImage();
        refreshStatus();
        refreshPlayer();
        // The sell button stays for the next sale; the others wait for a piece to be chosen.
        setButton(buttonSelect, false);
        setButton(buttonUpgrade, false);
        activeInventoryChange();
        dataManager.saveData();
        sell.stop();
    }
}
