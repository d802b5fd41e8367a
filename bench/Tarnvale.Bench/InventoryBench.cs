/*
 * Drives the inventory of a headless village through its own methods and a simulated pointer, and
 * records times and allocated bytes. The order of the steps matters: the timed openings each close
 * the window again, then it is opened once more and stays in use for the idle, hover, drag,
 * combine and sale figures. BytesPerFrame and Timed hold the measuring loops, each with its own
 * warm-up. The weapon lists in DataManager are shared by the steps, so the Prepare methods fill
 * them anew before each timed action.
 */
using System.Diagnostics;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Bench;

/// <summary>
/// The equipment inventory over the village, with 16 weapons: the update work of opening it (its 16 boxes and the
/// rider), the bytes of a frame while it stands open, while a box is dragged and while the pointer hovers over the
/// boxes, and the time of a combine and of a sale, each with its save.
/// </summary>
static class InventoryBench
{
    const int WarmRounds = 10, Rounds = 40, MeasuredFrames = 600;

    public static void Run(BenchResults results)
    {
        // Has to come before the Instance reads below, since it builds the game they belong to. It
        // also points the data folder at a temporary one, where the measured saves go.
        using var village = BusyStage.Village();
        var control = UIControlManager.Instance!;
        var ui = (InventoryUI)control.inventoryUI!;
        var data = DataManager.Instance!;
        data.coinCount = 1000;
        FillWeapons(data);
        UICallbackDelegate closed = static () => { };

        var opening = new FrameStats(Rounds);
        double first = 0;
        int opened = 0;
        for (int round = 0; round < WarmRounds + Rounds; round++)
        {
            // The clock covers the call and the one frame after it. The 40 frames after opening
            // and after leaving run outside it, so later work of either is not counted.
            long start = Stopwatch.GetTimestamp();
            control.onInventoryUI(closed);
            village.Host.Step();
            long end = Stopwatch.GetTimestamp();
            // Counted outside the clock and printed in the note, so a run in which the window
            // failed to open shows up there instead of passing as a fast one.
            if (ui.isOpen()) opened++;
            // The first round falls within the warm-up and would otherwise be lost; it is kept
            // apart because it carries the one-time costs.
            if (round == 0) first = (end - start) * 1000.0 / Stopwatch.Frequency;
            if (round >= WarmRounds) opening.Add(start, end);
            village.Host.Step(40);
            ui.onExit();
            village.Host.Step(40);
        }
        results.Add("inventory: opening, update work, mean", opening.Mean, "ms", 4);
        results.Add("inventory: opening, update work, slowest", opening.Max, "ms", 4);
        results.Add("inventory: the first opening of a scene", first, "ms");
        results.Note($"  opened {opened} times of {WarmRounds + Rounds}, {ui.listInventoryData.Count} weapons shown");

        control.onInventoryUI(closed);
        village.Host.Step(60);
        // With a goal of 0 a single byte in 600 frames is a miss: 1 / 600 is recorded as 0.0017.
        results.Add("alloc: inventory open", BytesPerFrame(village.Host, null), "bytes/frame", 0);

        var grid = ui.grid!;
        var corner = grid.listBoxs[0].RectTransform.ScreenRect.Center;
        var far = grid.listBoxs[15].RectTransform.ScreenRect.Center;
        results.Add("alloc: inventory, hovering over the boxes", BytesPerFrame(village.Host, f =>
        {
            // Sweeps in a straight line from box 0 to box 15 in 120 frames, halfway at frame 60,
            // then jumps back; the 600 measured frames make five sweeps.
            var at = Vector2.Lerp(corner, far, f % 120 / 120f);
            village.Platform.PointerMove(at.X, at.Y);
        }), "bytes/frame", 0);

        int dragged = 1;
        var from = grid.listBoxs[dragged].RectTransform.ScreenRect.Center;
        // The button stays down through the whole measurement, and the two frames let the game
        // take in the press before the pointer moves.
        village.Platform.PointerDown(from.X, from.Y);
        village.Host.Step(2);
        results.Add("alloc: inventory, dragging a box", BytesPerFrame(village.Host, f =>
        {
            // The pointer runs round an ellipse of 120 by 60 centred 80 below the box, one turn in
            // about 126 frames, so it moves in each frame.
            float a = f * 0.05f;
            village.Platform.PointerMove(from.X + 120f * MathF.Cos(a), from.Y - 80f - 60f * MathF.Sin(a));
        }), "bytes/frame", 0);
        results.Note($"  dragging: the box follows the pointer: {ui.boxMoveState}");
        // The pointer leaves the screen before the button is let go, so the release does not drop
        // the box onto another one and change the weapons.
        village.Platform.PointerMove(-100f, -100f);
        village.Platform.PointerUp();
        village.Host.Step(2);

        results.Add("inventory: a combine with its save", Timed(() => PrepareTwins(data, ui), () => ui.attachEquipment(1, 2)), "ms", 3);
        // The preparation leaves the sale's question open, so only the answer and what it sets off
        // are timed.
        results.Add("inventory: a sale of two with its save", Timed(() => PrepareSale(data, ui, village), () => control.popupYesNo!.onYes()), "ms", 3);
    }

    /// <summary>Bytes this thread allocated over 600 frames, per frame; <paramref name="each"/> moves the pointer before a frame.</summary>
    static double BytesPerFrame(Engine.Hosting.GameHost host, Action<int>? each)
    {
        // The warm-up moves the pointer too, so what the movement allocates on first use is spent
        // before counting starts.
        for (int f = 0; f < 120; f++)
        {
            each?.Invoke(f);
            host.Step();
        }
        // This counter only grows, whatever the collector frees, and leaves out what other threads
        // allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            each?.Invoke(f);
            host.Step();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    static double Timed(Action prepare, Action measured)
    {
        var stats = new FrameStats(Rounds);
        for (int round = 0; round < WarmRounds + Rounds; round++)
        {
            // Runs before each round, warm-up included, and outside the clock, because the
            // measured action changes the state it needs.
            prepare();
            long start = Stopwatch.GetTimestamp();
            measured();
            long end = Stopwatch.GetTimestamp();
            if (round >= WarmRounds) stats.Add(start, end);
        }
        return stats.Mean;
    }

    /// <summary>16 weapons: the equipped one first, then fifteen NORMAL pieces.</summary>
    static void FillWeapons(DataManager data)
    {
        // Keeps only the equipped weapon, then adds fifteen with pictures 1 to 5 three times over.
        // The slots hold object indexes and not weapons, so they are rewritten to match the list,
        // with -1 in those left over.
        data.listWeapons.RemoveAll(p => p.objectIndex != data.selectWeapon.objectIndex);
        for (int i = 0; i < 15; i++) data.listWeapons.Add(Weapon(1 + i % 5));
        for (int k = 0; k < data.listInventoryWeapons.Count; k++)
            data.listInventoryWeapons[k] = k < data.listWeapons.Count ? data.listWeapons[k].objectIndex : -1;
    }

    static EquipmentData Weapon(int picture) =>
        new(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, picture, 1, 75, 0f, 0, 0, 0f, 0, 0f, 0, 0, 0f);

    /// <summary>Boxes 1 and 2 hold twins again, the grid full.</summary>
    static void PrepareTwins(DataManager data, InventoryUI ui)
    {
        FillWeapons(data);
        var twin = data.listWeapons[1];
        // Box 2 gets a new piece with box 1's picture; Weapon sets the other values alike. Its
        // slot has to take the new index, or it would go on naming the weapon just replaced.
        data.listWeapons[2] = Weapon(twin.imageIndex);
        data.listInventoryWeapons[2] = data.listWeapons[2].objectIndex;
        ui.refreshinventoryList();
    }

    /// <summary>Boxes 1 and 2 marked in the sell mode and the question asked.</summary>
    static void PrepareSale(DataManager data, InventoryUI ui, BusyStage village)
    {
        FillWeapons(data);
        ui.refreshinventoryList();
        village.Host.Step(40);
        // The first call enters the sell mode, the taps mark the two boxes, and the second call
        // asks the question; the order cannot change.
        ui.onSale();
        Tap(village, ui, 1);
        Tap(village, ui, 2);
        ui.onSale();
    }

    static void Tap(BusyStage village, InventoryUI ui, int box)
    {
        var at = ui.grid!.listBoxs[box].RectTransform.ScreenRect.Center;
        village.Platform.PointerDown(at.X, at.Y);
        // Press and release are given frames of their own, so the game sees both and not just the
        // final state.
        village.Host.Step(2);
        village.Platform.PointerUp();
        village.Host.Step(2);
    }
}
