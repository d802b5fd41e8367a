using System.Numerics;
using Tarnvale.Engine.Input;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

/// <summary>
/// The screens of a stage, headless, on a new game's progress that a test can fill first; the inventory can be
/// opened, and its boxes pressed, dragged and released with the scripted pointer (at least two frames a step, as
/// in the window).
/// </summary>
sealed class InventoryWorld : IDisposable
{
    public readonly ScreenWorld World = new();
    public readonly DataManager Data;
    public UIControlManager Control = null!;
    public InventoryUI Ui = null!;
    public int Closed;

    public InventoryWorld(Action<InventoryWorld>? prepare = null)
    {
        Data = DataManager.Instance!;
        Data.loadData();
        prepare?.Invoke(this);
        Control = World.Screens();
        Ui = (InventoryUI)Control.inventoryUI!;
    }

    public InventoryGrid Grid => Ui.grid!;
    public PopupYesNo Popup => Control.popupYesNo!;
    /// <summary>The message or question the popup shows now, or null while it is closed.</summary>
    public string? PopupText => Popup.isOpen() ? Popup.textTitle!.Text : null;

    /// <summary>A piece added to its type's list (it takes the next identity).</summary>
    public EquipmentData Add(EquipmentType type, EquipmentRank rank, int imageIndex, int level = 1, int power = 10,
        float critical = 0f, int hp = 0, int shield = 0, float speed = 0f)
    {
        var piece = new EquipmentData(type, rank, EquipmentGrade.TYPE_D, imageIndex, level, power, critical, hp, shield, speed, 0, 0f, 0, 0, 0f);
        Data.listOfType(type)!.Add(piece);
        return piece;
    }

    public EquipmentData Weapon(EquipmentRank rank, int imageIndex, int level = 1, int power = 10) =>
        Add(EquipmentType.TYPE_WEAPON, rank, imageIndex, level, power);

    public EquipmentData Joker() => Weapon(EquipmentRank.TYPE_NORMAL, EquipmentObjects.JOKER_ID);

    /// <summary>Opens the inventory as a flag does and waits for its box to grow.</summary>
    public void Open()
    {
        Control.onInventoryUI(() => Closed++);
        World.Wait(0.6f);
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>The box that shows the piece, or −1.</summary>
    public int BoxOf(EquipmentData piece) => Ui.searchInventoryLocation(piece.objectIndex);

    public Vector2 ScreenCentre(int box) => Grid.listBoxs[box].RectTransform.ScreenRect.Center;

    public void PointerDown(Vector2 at)
    {
        World.World.Platform.PointerDown(at.X, at.Y);
        Step(2);
    }

    public void PointerMove(Vector2 at)
    {
        World.World.Platform.PointerMove(at.X, at.Y);
        Step(2);
    }

    public void PointerUp()
    {
        World.World.Platform.PointerUp();
        Step(2);
    }

    /// <summary>Presses a box, moves the pointer in steps to <paramref name="to"/> (screen pixels) and lets go there.</summary>
    public void Drag(int box, Vector2 to)
    {
        var from = ScreenCentre(box);
        PointerDown(from);
        for (int i = 1; i <= 4; i++) PointerMove(Vector2.Lerp(from, to, i / 4f));
        PointerUp();
    }

    public void Drag(int box, int onto) => Drag(box, ScreenCentre(onto));

    public void Tap(int box) => Drag(box, ScreenCentre(box));

    public void PressKey(Key key)
    {
        World.World.Platform.KeyDown(key);
        Step();
        World.World.Platform.KeyUp(key);
        Step();
    }

    /// <summary>Answers the popup's question with yes and lets it close.</summary>
    public void AnswerYes()
    {
        Popup.onYes();
        World.Wait(0.6f);
    }

    /// <summary>Acknowledges a message (its single button) and lets it close.</summary>
    public void Acknowledge() => AnswerYes();

    /// <summary>What the progress file holds now, read as a new process would.</summary>
    public static SavedProgress Saved() => new(GameWorld.ReopenProgress());

    public void Dispose() => World.Dispose();
}
