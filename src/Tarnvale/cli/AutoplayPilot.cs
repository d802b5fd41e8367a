using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>
/// The built-in player: rides right and fights whatever it meets, and at each store equips, for each type, the
/// owned piece with the best main stat (through the same saved fields the inventory uses), or, given a store visit
/// (the campaign's), stops and plays that visit instead. Where the stage tutorial stops the rider at a store it does
/// what the hints ask, by pointer: it touches the flag, drags each tutorial weapon onto its twin in the inventory,
/// and closes it.
/// </summary>
public sealed class AutoplayPilot
{
    readonly HeadlessPlatform platform;
    readonly PointerGesture gesture = new();
    GameScene? scene;
    TutorialManager? tutorial;
    InventoryUI? inventory;
    readonly Func<int, IEnumerator>? storeVisit;
    readonly PilotScript visit = new();
    int lastStore = -1;
    bool riding;

    /// <param name="storeVisit">What to do at each store once the tutorial is over, given the hardest blow of the wave
    /// ahead; it runs to its end while the rider stands. Without it the pieces are equipped by their saved fields.</param>
    public AutoplayPilot(HeadlessPlatform platform, Func<int, IEnumerator>? storeVisit = null)
    {
        this.platform = platform;
        this.storeVisit = storeVisit;
    }

    /// <summary>The stage run being played, once its scene has started.</summary>
    public GameScene? Scene => scene;

    /// <summary>Decides this frame's input; call before each host step.</summary>
    public void Step()
    {
        if (scene == null || scene.IsDestroyed) findScene();
        if (gesture.isPlaying)
        {
            gesture.step(platform);
            return;
        }
        bool inRun = scene != null && scene.getStage() != 0 && !scene.isGameEnded();
        if (visit.isRunning)
        {
            ride(false);
            if (inRun) visit.step();
            else visit.stop();
            return;
        }
        if (inRun && inventory != null && inventory.isOpen())
        {
            ride(false);
            useInventory();
            return;
        }
        if (inRun && tutorial != null && tutorial.touchBlack)
        {
            ride(false);
            tapFlag();
            return;
        }
        ride(inRun);
        if (!inRun) return;
        int store = StoreManager.Instance?.getCrashStoreIndex() ?? -1;
        if (store == lastStore) return;
        lastStore = store;
        if (store < 0) return;
        if (storeVisit != null && tutorial?.tutorialGame == null)
        {
            ride(false);
            visit.start(storeVisit(strongestAhead(store)));
        }
        else if (equipBest(store)) scene!.refreshPlayerData();
    }

    // The managers of a stage belong to its scene: they are looked up once the scene's controller is found.
    void findScene()
    {
        scene = GameObject.FindObjectOfType<GameScene>();
        tutorial = scene != null ? GameObject.FindObjectOfType<TutorialManager>() : null;
        inventory = scene != null ? UIControlManager.Instance?.inventoryUI as InventoryUI : null;
    }

    /// <summary>Lets go of the riding key (the campaign's player hands the rider back to the village).</summary>
    public void release() => ride(false);

    void ride(bool on)
    {
        if (on == riding) return;
        if (on) platform.KeyDown(Key.Right);
        else platform.KeyUp(Key.Right);
        riding = on;
    }

    /// <summary>A touch on the store's flag, where the controller looks for it.</summary>
    void tapFlag() => tapFlag(scene!, gesture);

    /// <summary>Taps the store flag of <paramref name="stage"/> with <paramref name="hand"/>; false when it has none to tap.</summary>
    internal static bool tapFlag(GameScene stage, PointerGesture hand)
    {
        var flag = stage.storeFlag;
        var camera = Camera.main;
        if (flag == null || camera == null) return false;
        var screen = camera.WorldToScreenPoint(flag.Transform.Position);
        hand.tap(new Vector2(screen.X, screen.Y));
        return true;
    }

    /// <summary>
    /// While the stage tutorial's hints run, drags a weapon onto its twin once the hint is up; otherwise closes
    /// the screen (the store then equips the best pieces, as at any store).
    /// </summary>
    void useInventory()
    {
        var hints = tutorial?.tutorialGame;
        if (hints != null)
        {
            // The hint is not up yet: the screen is still opening, or the last combine's bursts play.
            if (hints.panel != null && hints.panel.ActiveSelf) return;
            if (twins(inventory!, out int dragged, out int target))
            {
                gesture.drag(boxCentre(inventory!, dragged), boxCentre(inventory!, target));
                return;
            }
        }
        inventory!.onExit();
    }

    /// <summary>The first two boxes, in box order, whose weapons may be combined: the later is dragged onto the earlier.</summary>
    internal static bool twins(InventoryUI ui, out int dragged, out int target) => twins(ui, null, out dragged, out target);

    /// <summary>The same, skipping the pairs <paramref name="worthCombining"/> (when given) turns down.</summary>
    internal static bool twins(InventoryUI ui, Func<EquipmentData, EquipmentData, bool>? worthCombining, out int dragged, out int target)
    {
        for (target = 0; target < InventoryUI.BoxCount; target++)
        {
            if (!combinable(ui, target, out var piece)) continue;
            for (dragged = target + 1; dragged < InventoryUI.BoxCount; dragged++)
                if (combinable(ui, dragged, out var other) && other.imageIndex == piece.imageIndex
                    && (piece.rank != EquipmentRank.TYPE_LEGENDARY || other.level == piece.level)
                    && (worthCombining == null || worthCombining(piece, other)))
                    return true;
        }
        dragged = target = -1;
        return false;
    }

    static bool combinable(InventoryUI ui, int box, out EquipmentData piece) =>
        ui.pieceInBox(box, out piece) && !piece.isJoker && !ui.isEquipped(piece.objectIndex)
        && piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY;

    /// <summary>Where box <paramref name="box"/> of the inventory is on the screen.</summary>
    internal static Vector2 boxCentre(InventoryUI ui, int box) => ui.grid!.listBoxs[box].RectTransform.ScreenRect.Center;

    /// <summary>
    /// Equips, slot by slot until nothing gains, the pieces that make the rider strongest against the hardest blow
    /// ahead (see <see cref="strength"/>); true when anything changed (then the progress is saved).
    /// </summary>
    bool equipBest(int store)
    {
        var data = DataManager.Instance;
        if (data == null) return false;
        int foe = strongestAhead(store);
        bool changed = false;
        for (bool gained = true; gained;)
        {
            gained = pick(data.listHelmets, ref data.selectHelmet, data, foe) | pick(data.listArmors, ref data.selectArmor, data, foe)
                | pick(data.listWeapons, ref data.selectWeapon, data, foe) | pick(data.listHorses, ref data.selectHorse, data, foe);
            changed |= gained;
        }
        if (changed) data.saveData();
        return changed;
    }

    /// <summary>The hardest blow of the wave after the store (the boss's, before the last one).</summary>
    static int strongestAhead(int store)
    {
        var waves = EnemyManager.Instance?.listEnemys;
        int strongest = 1;
        if (waves == null || store + 1 >= waves.Count) return strongest;
        foreach (var enemy in waves[store + 1]) strongest = Math.Max(strongest, enemy.getPower());
        return strongest;
    }

    static bool pick(List<EquipmentData> owned, ref EquipmentData selected, DataManager data, int foe)
    {
        var worn = selected;
        var best = selected;
        float bestStrength = strength(data, foe);
        foreach (var piece in owned)
        {
            if (piece.isJoker || piece.objectIndex == worn.objectIndex) continue;
            selected = piece;
            float s = strength(data, foe);
            if (s > bestStrength)
            {
                bestStrength = s;
                best = piece;
            }
        }
        selected = best;
        return best.objectIndex != worn.objectIndex;
    }

    /// <summary>
    /// How much the worn pieces can deal before falling to blows of <paramref name="foe"/>: the blow with its
    /// critical chance, times the exchanges the hit points last (the shield takes its part off every blow).
    /// </summary>
    public static float strength(DataManager data, int foe) =>
        strength(data.selectHelmet, data.selectArmor, data.selectWeapon, data.selectHorse, foe);

    /// <summary>The same for the four pieces given (helmet, armor, weapon, horse), whatever is worn.</summary>
    public static float strength(in EquipmentData h, in EquipmentData a, in EquipmentData w, in EquipmentData r, int foe)
    {
        float power = h.power + h.addPower + a.power + a.addPower + w.power + w.addPower + r.power + r.addPower;
        float critical = h.critical + h.addCritical + a.critical + a.addCritical + w.critical + w.addCritical + r.critical + r.addCritical;
        float hp = h.hp + h.addHp + a.hp + a.addHp + w.hp + w.addHp + r.hp + r.addHp;
        float shield = h.shield + h.addShield + a.shield + a.addShield + w.shield + w.addShield + r.shield + r.addShield;
        return power * (1f + Math.Min(critical, 100f) / 100f) * hp / Math.Max(1f, foe - shield);
    }
}
