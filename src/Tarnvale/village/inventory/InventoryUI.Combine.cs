using System.Numerics;
using Tarnvale.Ads;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>
/// The pointer on the grid: a press chooses a box, a drag lifts it and carries it over the others, and a release
/// over another box combines the two pieces into one. In the sell mode a press marks the box instead.
/// </summary>
public sealed partial class InventoryUI
{
    /// <summary>A pressed box follows the pointer once it is this far from its place.</summary>
    public const float DragStart = 50f;
    /// <summary>A release this close to a box's place lands on that box.</summary>
    public const float DropRadius = 70f;
    /// <summary>The depth a lifted box is drawn at.</summary>
    public const float DragDepth = 100f;
    /// <summary>A combine's burst of the result's rank rises this high above the target box.</summary>
    public const float RankBurstHeight = 100f;

    public const string BothJokers = "Joker card types cannot be combined!";
    public const string NotTheSame = "Not the same equipment!";
    public const string CombineInUse = "You cannot combine items that are in use!";
    public const string SuperLegendaryCombine = "SUPER LEGENDARY cannot be combined";

    // The box being pressed or dragged.
    public Image? touchInventoryBox;
    public int touchIndex = -1;
    public Vector2 boxStartPosition, touchStartPosition;
    public bool boxMoveState;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!openState || grid == null) return;
        touchStartPosition = pointer.Position;
        int box = grid.boxIndexOf(pointer.GameObject);
        if (box < 0 || !grid.hasPicture(box)) return;
        touchIndex = box;
        touchInventoryBox = grid.listBoxs[box];
        boxStartPosition = grid.homePosition(box);
        if (isSellMode) toggleSale(box);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isSellMode || touchInventoryBox == null || grid == null || !grid.toGridPoint(pointer.Position, out var point)) return;
        if (!boxMoveState)
        {
            if (Vector2.Distance(point, boxStartPosition) <= DragStart) return;
            boxMoveState = true;
            grid.liftBox(touchIndex);
        }
        grid.moveBox(touchIndex, point, DragDepth);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (isSellMode) touchInventoryBox = null;
        else if (touchInventoryBox != null && grid != null && grid.toGridPoint(pointer.Position, out var point))
        {
            int landing = grid.boxNear(point, DropRadius);
            if (landing == touchIndex) onChoice(touchIndex);
            else if (landing >= 0) attachEquipment(touchIndex, landing);
        }
        OnCancel(pointer);
    }

    /// <summary>The pressed box returns to its place and is forgotten.</summary>
    public void OnCancel(PointerEvent? pointer)
    {
        if (touchInventoryBox != null && grid != null && touchIndex >= 0) grid.returnBox(touchIndex);
        boxMoveState = false;
        touchInventoryBox = null;
        touchIndex = -1;
    }

    /// <summary>
    /// Combines the piece of box <paramref name="touchIndex"/> (dragged) into the piece of box
    /// <paramref name="standIndex"/>: both are used up and the result takes the target's box, whether the combine
    /// succeeded (a better picture or level) or failed. Refusals show their message and change nothing.
    /// </summary>
    public void attachEquipment(int touchIndex, int standIndex)
    {
        if (dataManager == null || !pieceInBox(touchIndex, out var dragged) || !pieceInBox(standIndex, out var target)) return;
        if (dragged.isJoker && target.isJoker)
        {
            refuse(BothJokers);
            return;
        }
        bool joker = dragged.isJoker || target.isJoker;
        var baseData = dragged.isJoker ? target : dragged;
        // A joker matches any piece: the partner is then the base itself.
        var partner = joker ? baseData : target;
        if (baseData.imageIndex != partner.imageIndex
            || (baseData.rank == EquipmentRank.TYPE_LEGENDARY && baseData.level != partner.level))
        {
            refuse(NotTheSame);
            return;
        }
        if (isEquipped(baseData.objectIndex) || isEquipped(partner.objectIndex))
        {
            refuse(CombineInUse);
            return;
        }
        if (dragged.rank == EquipmentRank.TYPE_SUPERLEGENDARY || target.rank == EquipmentRank.TYPE_SUPERLEGENDARY)
        {
            refuse(SuperLegendaryCombine);
            return;
        }

        var result = attachResult(baseData, joker);
        var targetPlace = grid != null ? grid.homePosition(standIndex) : Vector2.Zero;
        if (result.imageIndex == baseData.imageIndex) playSound(SoundTags.EquipmentAttachFailed);
        else
        {
            playBurst(particleAttachUpgrade, targetPlace);
            playSound(SoundTags.EquipmentAttachSuccessed);
            FirstUnique.report(result);
        }
        playBurst(rankBurst(result.rank), targetPlace + new Vector2(0f, RankBurstHeight));

        int draggedAt = inventoryLocationToData(touchIndex), targetAt = inventoryLocationToData(standIndex);
        listInventoryIndexs[standIndex] = result.objectIndex;
        listInventoryData[targetAt] = result;
        removeInventoryLocationIndex(touchIndex);
        listInventoryData.RemoveAt(draggedAt);
        activeInventoryChange();
        dataManager.saveData();

        showListChosenNone();
        tutorialInventoryAttach();
    }

    void refuse(string message) => controlManager?.onPopupYesNo(message, null, null);

    ParticleSystem? rankBurst(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_UNIQUE => particleUnique,
        EquipmentRank.TYPE_LEGENDARY => particleLegendary,
        EquipmentRank.TYPE_SUPERLEGENDARY => particleSuperLegendary,
        _ => particleNormal,
    };

    /// <summary>Plays a burst at a point of the boxes' space (the bursts' view shares it, in world units of its own).</summary>
    void playBurst(ParticleSystem? burst, Vector2 at)
    {
        if (burst == null) return;
        var view = burst.Transform.Parent?.GameObject.GetComponent<RendererView>();
        float units = view?.UnitsPerWorldUnit ?? 1f;
        burst.Transform.LocalPosition = new Vector3(at / units, 0f);
        burst.GameObject.SetActive(true);
        burst.Play();
    }

    void hideParticles()
    {
        particleNormal?.GameObject.SetActive(false);
        particleUnique?.GameObject.SetActive(false);
        particleLegendary?.GameObject.SetActive(false);
        particleSuperLegendary?.GameObject.SetActive(false);
        particleAttachUpgrade?.GameObject.SetActive(false);
    }
}
