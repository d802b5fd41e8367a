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
/// owned piece with the best main stat (through the same saved fields the inventory uses). Where the stage
/// tutorial stops the rider at a store it does what the hints ask, by pointer: it touches the flag, drags each
/// tutorial weapon onto its twin in the inventory, and closes it.
/// </summary>
public sealed class AutoplayPilot
{
    readonly HeadlessPlatform platform;
    readonly PointerGesture gesture = new();
    GameScene? scene;
    TutorialManager? tutorial;
    InventoryUI? inventory;
    int lastStore = -1;
    bool riding;

    public AutoplayPilot(HeadlessPlatform platform) => this.platform = platform;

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
        if (store >= 0 && equipBest(store)) scene!.refreshPlayerData();
    }

    // The managers of a stage belong to its scene: they are looked up once the scene's controller is found.
    void findScene()
    {
        scene = GameObject.FindObjectOfType<GameScene>();
        tutorial = scene != null ? GameObject.FindObjectOfType<TutorialManager>() : null;
        inventory = scene != null ? UIControlManager.Instance?.inventoryUI as InventoryUI : null;
    }

    void ride(bool on)
    {
        if (on == riding) return;
        if (on) platform.KeyDown(Key.Right);
        else platform.KeyUp(Key.Right);
        riding = on;
    }

    /// <summary>A touch on the store's flag, where the controller looks for it.</summary>
    void tapFlag()
    {
        var flag = scene!.storeFlag;
        var camera = Camera.main;
        if (flag == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(flag.Transform.Position);
        gesture.tap(new Vector2(screen.X, screen.Y));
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
            if (twins(out int dragged, out int target))
            {
                gesture.drag(boxCentre(dragged), boxCentre(target));
                return;
            }
        }
        inventory!.onExit();
    }

    /// <summary>The first two boxes, in box order, whose weapons may be combined: the later is dragged onto the earlier.</summary>
    bool twins(out int dragged, out int target)
    {
        var ui = inventory!;
        for (target = 0; target < InventoryUI.BoxCount; target++)
        {
            if (!combinable(ui, target, out var piece)) continue;
            for (dragged = target + 1; dragged < InventoryUI.BoxCount; dragged++)
                if (combinable(ui, dragged, out var other) && other.imageIndex == piece.imageIndex
                    && (piece.rank != EquipmentRank.TYPE_LEGENDARY || other.level == piece.level))
                    return true;
        }
        dragged = target = -1;
        return false;
    }

    static bool combinable(InventoryUI ui, int box, out EquipmentData piece) =>
        ui.pieceInBox(box, out piece) && !piece.isJoker && !ui.isEquipped(piece.objectIndex)
        && piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY;

    Vector2 boxCentre(int box) => inventory!.grid!.listBoxs[box].RectTransform.ScreenRect.Center;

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
    public static float strength(DataManager data, int foe)
    {
        EquipmentData h = data.selectHelmet, a = data.selectArmor, w = data.selectWeapon, r = data.selectHorse;
        float power = h.power + h.addPower + a.power + a.addPower + w.power + w.addPower + r.power + r.addPower;
        float critical = h.critical + h.addCritical + a.critical + a.addCritical + w.critical + w.addCritical + r.critical + r.addCritical;
        float hp = h.hp + h.addHp + a.hp + a.addHp + w.hp + w.addHp + r.hp + r.addHp;
        float shield = h.shield + h.addShield + a.shield + a.addShield + w.shield + w.addShield + r.shield + r.addShield;
        return power * (1f + Math.Min(critical, 100f) / 100f) * hp / Math.Max(1f, foe - shield);
    }
}
