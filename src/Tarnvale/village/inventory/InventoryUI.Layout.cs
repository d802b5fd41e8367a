using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>The box layout of the shown type and the drawing of the grid.</summary>
public sealed partial class InventoryUI
{
    public static readonly Color TabShown = Color.White, TabHidden = new(0.5f, 0.5f, 0.5f, 1f);

    readonly bool[] boxFilled = new bool[BoxCount];

    /// <summary>The first box holding the piece <paramref name="objectIndex"/>, or −1.</summary>
    public int searchInventoryLocation(int objectIndex) => listInventoryIndexs.IndexOf(objectIndex);

    /// <summary>The first free box, or −1 when all are taken (the argument is not used).</summary>
    public int settingInventoryLocation(int objectIndex) => listInventoryIndexs.IndexOf(-1);

    /// <summary>The place in the piece list of the piece in box <paramref name="index"/>; −1 for an empty box or a piece that is gone.</summary>
    public int inventoryLocationToData(int index)
    {
        int objectIndex = listInventoryIndexs[index];
        if (objectIndex == -1) return -1;
        for (int i = 0; i < listInventoryData.Count; i++)
            if (listInventoryData[i].objectIndex == objectIndex) return i;
        return -1;
    }

    public void removeInventoryLocationIndex(int index) => listInventoryIndexs[index] = -1;

    /// <summary>Hands the piece list and box layout back to the saved progress as the shown type's.</summary>
    public void activeInventoryChange()
    {
        var data = dataManager;
        if (data == null) return;
        switch (selectInventoryType)
        {
            case EquipmentType.TYPE_HELMET: (data.listHelmets, data.listInventoryHelmets) = (listInventoryData, listInventoryIndexs); break;
            case EquipmentType.TYPE_ARMOR: (data.listArmors, data.listInventoryArmors) = (listInventoryData, listInventoryIndexs); break;
            case EquipmentType.TYPE_WEAPON: (data.listWeapons, data.listInventoryWeapons) = (listInventoryData, listInventoryIndexs); break;
            case EquipmentType.TYPE_HORSE: (data.listHorses, data.listInventoryHorses) = (listInventoryData, listInventoryIndexs); break;
        }
    }

    /// <summary>Shows the pieces of <paramref name="type"/>: its saved list and layout, its tab lit and the others grey.</summary>
    public void inventoryListSetting(EquipmentType type)
    {
        selectInventoryType = type;
        var data = dataManager;
        if (data != null)
        {
            (listInventoryData, listInventoryIndexs) = type switch
            {
                EquipmentType.TYPE_HELMET => (data.listHelmets, data.listInventoryHelmets),
                EquipmentType.TYPE_ARMOR => (data.listArmors, data.listInventoryArmors),
                EquipmentType.TYPE_HORSE => (data.listHorses, data.listInventoryHorses),
                _ => (data.listWeapons, data.listInventoryWeapons),
            };
            // A layout that lost boxes (a damaged save) is made whole again; its boxes are empty.
            while (listInventoryIndexs.Count < BoxCount) listInventoryIndexs.Add(-1);
        }
        for (int i = 0; i < listInventoryButtons.Count; i++)
            listInventoryButtons[i].Color = i == (int)type ? TabShown : TabHidden;
    }

    /// <summary>
    /// Draws the grid: every piece in its box (a piece without one takes the first free box; with none free it waits,
    /// unseen), then frees every box that received no piece (boxes of pieces that are gone, or repeated ones).
    /// </summary>
    public void refreshinventoryList()
    {
        if (grid == null) return;
        int boxes = Math.Min(grid.boxCount, listInventoryIndexs.Count);
        for (int k = 0; k < grid.boxCount; k++) grid.resetBox(k, boxNormal);
        Array.Clear(boxFilled);
        InventoryGrid.hideMarker(grid.selectImage);
        int equipped = equippedOf(selectInventoryType).objectIndex;
        for (int i = 0; i < listInventoryData.Count; i++)
        {
            var piece = listInventoryData[i];
            int box = searchInventoryLocation(piece.objectIndex);
            // A second piece of the same identity (a damaged save) is not shown over the first.
            if (box >= boxes || (box >= 0 && boxFilled[box])) continue;
            if (box < 0)
            {
                box = settingInventoryLocation(piece.objectIndex);
                if (box < 0 || box >= boxes) continue;
                listInventoryIndexs[box] = piece.objectIndex;
            }
            boxFilled[box] = true;
            drawPiece(box, piece, piece.objectIndex == equipped);
        }
        for (int k = 0; k < boxes; k++)
            if (!boxFilled[k]) listInventoryIndexs[k] = -1;
    }

    void drawPiece(int box, in EquipmentData piece, bool equipped)
    {
        var g = grid!;
        g.setFrame(box, rankBox(piece.rank), piece.rank == EquipmentRank.TYPE_SUPERLEGENDARY ? SuperLegendaryBoxPivot : BoxPivot);
        var picture = pieceSprite(selectInventoryType, piece.imageIndex);
        if (piece.isJoker)
        {
            g.hideNumber(box);
            g.setTint(box, Color.White);
            g.showNativePicture(box, picture);
            return;
        }
        bool large = selectInventoryType is EquipmentType.TYPE_WEAPON or EquipmentType.TYPE_HORSE;
        g.showPicture(box, picture, large ? BoxPictureLarge : BoxPictureSmall, selectInventoryType == EquipmentType.TYPE_WEAPON ? WeaponRotation : 0f);
        bool setPiece = piece.rank is EquipmentRank.TYPE_LEGENDARY or EquipmentRank.TYPE_SUPERLEGENDARY;
        g.showNumber(box, setPiece ? piece.level : piece.imageIndex);
        g.setTint(box, equipped ? EquippedTint : Color.White);
        if (equipped) g.placeMarker(g.selectImage, box, EquippedMarkHeight);
    }

    Sprite? rankBox(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_UNIQUE => boxUnique,
        EquipmentRank.TYPE_LEGENDARY => boxLegendary,
        EquipmentRank.TYPE_SUPERLEGENDARY => boxSuperLegendary,
        _ => boxNormal,
    };
}
