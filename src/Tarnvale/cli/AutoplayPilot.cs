using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>
/// The built-in player: rides right and fights whatever it meets, and at each store equips, for each type, the
/// owned piece with the best main stat (through the same saved fields the inventory uses).
/// </summary>
public sealed class AutoplayPilot
{
    readonly HeadlessPlatform platform;
    GameScene? scene;
    int lastStore = -1;
    bool riding;

    public AutoplayPilot(HeadlessPlatform platform) => this.platform = platform;

    /// <summary>The stage run being played, once its scene has started.</summary>
    public GameScene? Scene => scene;

    /// <summary>Decides this frame's input; call before each host step.</summary>
    public void Step()
    {
        if (scene == null || scene.IsDestroyed) scene = GameObject.FindObjectOfType<GameScene>();
        bool ride = scene != null && scene.getStage() != 0 && !scene.isGameEnded();
        if (ride != riding)
        {
            if (ride) platform.KeyDown(Key.Right);
            else platform.KeyUp(Key.Right);
            riding = ride;
        }
        if (!ride) return;
        int store = StoreManager.Instance?.getCrashStoreIndex() ?? -1;
        if (store == lastStore) return;
        lastStore = store;
        if (store >= 0 && equipBest()) scene!.refreshPlayerData();
    }

    /// <summary>Equips the best piece of each type; true when anything changed (then the progress is saved).</summary>
    static bool equipBest()
    {
        var data = DataManager.Instance;
        if (data == null) return false;
        bool changed = pick(data.listHelmets, ref data.selectHelmet) | pick(data.listArmors, ref data.selectArmor)
            | pick(data.listWeapons, ref data.selectWeapon) | pick(data.listHorses, ref data.selectHorse);
        if (changed) data.saveData();
        return changed;
    }

    static bool pick(List<EquipmentData> owned, ref EquipmentData selected)
    {
        var best = selected;
        foreach (var piece in owned)
            if (!piece.isJoker && mainStat(piece) > mainStat(best)) best = piece;
        if (best.objectIndex == selected.objectIndex) return false;
        selected = best;
        return true;
    }

    /// <summary>Shield for a helmet, hit points for armor, power for a weapon, speed for a horse (with the added part).</summary>
    public static float mainStat(EquipmentData piece) => piece.type switch
    {
        EquipmentType.TYPE_HELMET => piece.shield + piece.addShield,
        EquipmentType.TYPE_ARMOR => piece.hp + piece.addHp,
        EquipmentType.TYPE_WEAPON => piece.power + piece.addPower,
        _ => piece.speed + piece.addSpeed,
    };
}
