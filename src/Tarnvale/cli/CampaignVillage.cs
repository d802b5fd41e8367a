using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Cli;

/// <summary>
/// The campaign player's stay in the village, as a person would play it, through the screens' own operations (never
/// by writing a saved field): it waits out the portals' openings (riding up to the first portal when it is due);
/// once the first stage's tutorial is behind it, it opens the equipment inventory and for each type combines twins
/// by dragging one onto the other (keeping a twin that rolled far better stats than the combine promises), equips
/// the strongest pieces, sells the surplus and upgrades its SUPER LEGENDARY pieces; buys boxes when the coins allow; opens the pet screen, hatches eggs through the reward video, takes the
/// best pet and upgrades it; picks the stage level; and at last rides to the portal of the stage
/// <see cref="CampaignPlan"/> chose, touches it and answers yes.
/// </summary>
public sealed class CampaignVillage
{
    /// <summary>A screen's opening animation is over by then (frames).</summary>
    const int ScreenSettles = 40;
    /// <summary>Longest wait for anything the screens show (a reveal, a hatching, a video), in frames.</summary>
    const int LongestWait = 20 * 60;
    /// <summary>The campaign sells the weakest spare pieces of a type beyond this many, down to two fewer.</summary>
    public const int CampaignSellAbove = 12;
    /// <summary>Boxes bought in one visit at most.</summary>
    public const int MostBoxesAVisit = 3;
    /// <summary>The inventory's tabs, in the order the hand goes through them.</summary>
    static readonly EquipmentType[] types = { EquipmentType.TYPE_HELMET, EquipmentType.TYPE_ARMOR, EquipmentType.TYPE_WEAPON, EquipmentType.TYPE_HORSE };

    readonly HeadlessPlatform platform;
    readonly PointerGesture gesture;
    readonly CampaignTally tally;
    readonly int sellAbove;
    VillageScene? hub;
    UIControlManager? screens;
    DataManager? data;
    Key? held;

    public CampaignVillage(HeadlessPlatform platform, PointerGesture gesture, CampaignTally tally, int sellAbove = CampaignSellAbove)
    {
        this.sellAbove = sellAbove;
        this.platform = platform;
        this.gesture = gesture;
        this.tally = tally;
    }

    /// <summary>Lets go of every key the hand holds (the scene changed under it).</summary>
    public void release()
    {
        if (held is Key key) platform.KeyUp(key);
        held = null;
    }

    /// <summary>The whole stay, ending with the departure for <paramref name="plan"/>'s stage.</summary>
    public IEnumerator visit(CampaignPlan plan)
    {
        while (!attach())
        {
            if (screens != null) closeInterruptions();
            yield return null;
        }
        yield return frames((int)(VillageScene.TouchStartSeconds * 60) + 2);
        yield return openings();
        yield return dismissMessage();
        // A new game's pieces wait for the first stage's tutorial, which combines them at its first store.
        if (data!.tutorialGame)
        {
            int foe = foeOf(plan.stage(data));
            yield return inventory(foe);
            int boxes = tally.Boxes;
            yield return boxStore();
            if (tally.Boxes > boxes) yield return inventory(foe);
            yield return pets();
            yield return stageLevel(plan.level(data, SaveEntries.HighestLevel));
        }
        yield return depart(plan.stage(data));
    }

    /// <summary>Finds the village's hub, screens and loaded progress; false while the village is not ready for a hand.</summary>
    public bool attach()
    {
        hub = GameObject.FindObjectOfType<VillageScene>();
        data = DataManager.Instance;
        screens = UIControlManager.Instance;
        return hub != null && data != null && data.getLoadState() && screens != null && !hub.isStageOpenAction()
            && screens.listOpenUIs.Count == 0 && !popupOpen;
    }

    /// <summary>The hardest blow of a stage at the chosen level: its boss's (the knight's strike on the knight stage).</summary>
    int foeOf(int stage)
    {
        int level = Math.Max(1, data!.selectLevel);
        return stage == StageNumbers.Knight ? Balance.getKnightAttackPower(level) : Balance.getLevelByBossPOWER(stage, level, 0);
    }

    /// <summary>One of the stay's parts alone, after <see cref="attach"/> (the soak plays them at random).</summary>
    public IEnumerator move(int which, int stage, int level) => (which % MoveCount) switch
    {
        BoxStoreMove => boxStore(),
        InventoryMove => inventory(foeOf(stage)),
        PetsMove => pets(),
        StageLevelMove => stageLevel(level),
        _ => depart(stage),
    };

    public const int BoxStoreMove = 0, InventoryMove = 1, PetsMove = 2, StageLevelMove = 3, DepartureMove = 4, MoveCount = 5;
    /// <summary>The moves' names, by number, for a soak's summary.</summary>
    public static readonly string[] MoveNames = ["boxStore", "inventory", "pets", "stageLevel", "departure"];

    // ---- waiting ----

    IEnumerator frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            closeInterruptions();
            yield return null;
        }
    }

    /// <summary>Waits until <paramref name="done"/> holds, closing any ad card that comes up meanwhile, at most <see cref="LongestWait"/> frames.</summary>
    IEnumerator until(Func<bool> done)
    {
        for (int i = 0; i < LongestWait && !done(); i++)
        {
            closeInterruptions();
            yield return null;
        }
    }

    IEnumerator playGesture()
    {
        while (gesture.isPlaying) yield return null;
        yield return null;
    }

    /// <summary>
    /// What comes up unasked: an interstitial over the village is closed as soon as its close button shows, and the
    /// rating question (after the second portal's opening) is answered no.
    /// </summary>
    void closeInterruptions()
    {
        var card = GameObject.FindObjectOfType<LocalAdService>()?.interstitialCard;
        if (card != null && card.isShown() && card.isClosable()) card.onClose();
        if (popupOpen && popup!.textTitle?.Text == VillageScene.RateQuestion) popup.onNo();
    }

    PopupYesNo? popup => screens?.popupYesNo;

    bool popupOpen => popup != null && popup.isOpen();

    /// <summary>Answers yes to the shared popup once it shows (a question or a message).</summary>
    IEnumerator answerYes()
    {
        yield return until(() => popupOpen);
        if (popupOpen) popup!.onYes();
        yield return frames(ScreenSettles / 2);
    }

    /// <summary>
    /// A message the last operation showed ("Not enough money!", a refusal) is read and closed; a question nobody
    /// asked for (the rating's, after the second portal opened) is answered no.
    /// </summary>
    IEnumerator dismissMessage()
    {
        yield return null;
        if (popupOpen) popup!.onNo();
    }

    // ---- the portals ----

    /// <summary>Due portal openings play by themselves once the village starts; the first one waits for the rider to come near.</summary>
    IEnumerator openings()
    {
        while (hub!.isStageOpenAction() || hub.getOpenTargetIndex() >= 0)
        {
            bool firstDue = !hub.isStageOpenAction() && hub.getOpenTargetIndex() == VillageScene.FirstPortalIndex;
            hold(firstDue ? Key.Right : null);
            closeInterruptions();
            yield return null;
        }
        hold(null);
        yield return until(() => !hub.isStageOpenAction());
    }

    void hold(Key? key)
    {
        if (key == held) return;
        release();
        if (key is Key k) platform.KeyDown(k);
        held = key;
    }

    float riderX => hub!.playerObject?.Transform.Position.X ?? 0f;

    /// <summary>Rides to the stage's portal, touches it and answers its question yes.</summary>
    IEnumerator depart(int stage)
    {
        var portal = hub!.listPortals[stage - 1];
        float x = portal.Transform.Position.X;
        for (int i = 0; i < LongestWait && MathF.Abs(riderX - x) > 0.5f; i++)
        {
            hold(riderX < x ? Key.Right : Key.Left);
            closeInterruptions();
            yield return null;
        }
        hold(null);
        yield return frames(10);
        var camera = Camera.main;
        var collider = portal.GetComponent<BoxCollider2D>();
        if (camera != null && collider != null)
        {
            var centre = Vector2.Transform(collider.Offset, portal.Transform.LocalToWorld);
            var screen = camera.WorldToScreenPoint(new Vector3(centre, 0f));
            gesture.tap(new Vector2(screen.X, screen.Y));
            yield return playGesture();
        }
        // A touch that found no portal (the collider off, a popup in the way) asks the portal's question itself.
        if (!popupOpen) hub.onStageStart(stage);
        yield return answerYes();
        // The departure takes the scene with it; the hand ends here either way.
        yield return until(() => Scenes.IsLoadPending || Scenes.Active.Name != SceneManager.VillageSceneName);
    }

    // ---- a store in a stage ----

    /// <summary>
    /// At a store of a stage: touches the store's flag, and in the inventory it opens combines, type by type, the twins
    /// the run has found and equips the pieces that stand best against <paramref name="foe"/>, the hardest blow of the
    /// wave ahead; then closes it (the rider changes into them as it closes).
    /// </summary>
    public IEnumerator storeVisit(int foe)
    {
        data = DataManager.Instance;
        screens = UIControlManager.Instance;
        var stage = GameObject.FindObjectOfType<GameScene>();
        if (data == null || stage == null || screens?.inventoryUI is not InventoryUI ui) yield break;
        // The flag rises over the store while the rider comes to a stop.
        yield return frames(ScreenSettles);
        if (!AutoplayPilot.tapFlag(stage, gesture)) yield break;
        yield return playGesture();
        for (int i = 0; i < ScreenSettles && !ui.isOpen(); i++) yield return null;
        if (!ui.isOpen()) yield break;
        yield return frames(ScreenSettles);
        foreach (var type in types)
        {
            showTab(ui, type);
            yield return frames(2);
            yield return combine(ui, foe);
            yield return equipBest(ui, type, foe);
        }
        yield return until(ui.canClose);
        ui.onExit();
        yield return frames(ScreenSettles);
    }

    // ---- the box store ----

    IEnumerator boxStore()
    {
        if (screens?.boxStoreUI is not BoxStoreUI store || !canBuy(store)) yield break;
        hub!.onBoxStore();
        yield return frames(ScreenSettles);
        for (int bought = 0; bought < MostBoxesAVisit && canBuy(store); bought++)
        {
            int coins = data!.coinCount;
            if (coins >= store.uniqueCoin + reserve()) store.onUniqueBox();
            else if (coins >= store.randomCoin) store.onRandomBox();
            else store.onNormalBox();
            yield return until(() => store.openEnded || popupOpen);
            if (!store.openEnded)
            {
                yield return dismissMessage();
                break;
            }
            tally.Boxes++;
            store.onCloseRandomEquipment();
            yield return null;
        }
        store.onExit();
        yield return frames(ScreenSettles);
    }

    /// <summary>
    /// Boxes are bought while the coins, less those kept for the next upgrade of a worn SUPER LEGENDARY piece, reach
    /// one worth its price: early on any box; from the third stage on only the unique box (a UNIQUE piece for sure,
    /// where the random box gives one 15 times in 100), so the coins are saved for it. A full inventory is the store's
    /// to refuse.
    /// </summary>
    bool canBuy(BoxStoreUI store)
    {
        int cheapest = data!.clearStage < 3 ? store.normalCoin : store.uniqueCoin;
        return data.coinCount >= cheapest + reserve();
    }

    /// <summary>Coins kept back for the next upgrade of a worn SUPER LEGENDARY piece.</summary>
    int reserve()
    {
        int cheapest = 0;
        foreach (var type in types)
        {
            var piece = worn(type);
            if (piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY) continue;
            int price = Price.getUpgradeEquipment(piece.rank, piece.level);
            if (cheapest == 0 || price < cheapest) cheapest = price;
        }
        return cheapest;
    }

    EquipmentData worn(EquipmentType type) => type switch
    {
        EquipmentType.TYPE_HELMET => data!.selectHelmet,
        EquipmentType.TYPE_ARMOR => data!.selectArmor,
        EquipmentType.TYPE_WEAPON => data!.selectWeapon,
        _ => data!.selectHorse,
    };

    // ---- the equipment inventory ----

    IEnumerator inventory(int foe)
    {
        if (screens?.inventoryUI is not InventoryUI ui) yield break;
        hub!.onEquipmentStore();
        yield return frames(ScreenSettles);
        foreach (var type in types)
        {
            showTab(ui, type);
            yield return frames(2);
            yield return combine(ui, foe);
            yield return equipBest(ui, type, foe);
            yield return sell(ui, type, foe);
            yield return upgrade(ui, type);
        }
        yield return until(ui.canClose);
        ui.onExit();
        yield return frames(ScreenSettles);
    }

    static void showTab(InventoryUI ui, EquipmentType type)
    {
        switch (type)
        {
            case EquipmentType.TYPE_HELMET: ui.onHelmet(); break;
            case EquipmentType.TYPE_ARMOR: ui.onArmor(); break;
            case EquipmentType.TYPE_WEAPON: ui.onWeapon(); break;
            default: ui.onHorse(); break;
        }
    }

    /// <summary>
    /// Drags one twin onto the other, as long as the shown type has twins worth combining (each combine leaves one
    /// piece fewer); twins where one rolled far better stats than the combine is expected to give are kept.
    /// </summary>
    IEnumerator combine(InventoryUI ui, int foe)
    {
        combineFoe = foe;
        worthCombining ??= worthCombiningAgainstFoe;
        for (int guard = 0; guard < InventoryUI.BoxCount && AutoplayPilot.twins(ui, worthCombining, out int dragged, out int target); guard++)
        {
            int before = ui.listInventoryData.Count;
            gesture.drag(AutoplayPilot.boxCentre(ui, dragged), AutoplayPilot.boxCentre(ui, target));
            yield return playGesture();
            if (ui.listInventoryData.Count < before) tally.Combines++;
            else
            {
                yield return dismissMessage();
                break;
            }
            yield return frames(10);
        }
    }

    int combineFoe;
    Func<EquipmentData, EquipmentData, bool>? worthCombining;

    bool worthCombiningAgainstFoe(EquipmentData a, EquipmentData b)
    {
        float expected = strengthWith(CombineOutlook.expected(a, b), combineFoe) * CombineOutlook.KeepAbove;
        return strengthWith(a, combineFoe) <= expected && strengthWith(b, combineFoe) <= expected;
    }

    /// <summary>Chooses and equips the piece of the shown type that, with the other worn pieces, makes the rider strongest.</summary>
    IEnumerator equipBest(InventoryUI ui, EquipmentType type, int foe)
    {
        int best = -1;
        float bestStrength = strengthWith(worn(type), foe);
        for (int box = 0; box < InventoryUI.BoxCount; box++)
        {
            if (!ui.pieceInBox(box, out var piece) || piece.isJoker) continue;
            float s = strengthWith(piece, foe);
            if (s > bestStrength)
            {
                bestStrength = s;
                best = box;
            }
        }
        return chooseThenEquip(best, ui.onChoice, ui.onSelect);
    }

    /// <summary>Chooses box <paramref name="box"/> (none below 0) and presses the screen's equip button, a frame each.</summary>
    static IEnumerator chooseThenEquip(int box, Action<int> choose, Action equip)
    {
        if (box < 0) yield break;
        choose(box);
        yield return null;
        equip();
        yield return null;
    }

    /// <summary>The rider's strength with <paramref name="piece"/> in its type's place and the other worn pieces.</summary>
    float strengthWith(in EquipmentData piece, int foe)
    {
        var d = data!;
        return AutoplayPilot.strength(piece.type == EquipmentType.TYPE_HELMET ? piece : d.selectHelmet,
            piece.type == EquipmentType.TYPE_ARMOR ? piece : d.selectArmor,
            piece.type == EquipmentType.TYPE_WEAPON ? piece : d.selectWeapon,
            piece.type == EquipmentType.TYPE_HORSE ? piece : d.selectHorse, foe);
    }

    readonly List<(float Strength, int Box)> candidates = new();

    /// <summary>Beyond <see cref="sellAbove"/> pieces, marks the weakest spare ones in the sell mode and sells them, down to two fewer.</summary>
    IEnumerator sell(InventoryUI ui, EquipmentType type, int foe)
    {
        if (ui.listInventoryData.Count <= sellAbove) yield break;
        candidates.Clear();
        for (int box = 0; box < InventoryUI.BoxCount; box++)
            if (ui.pieceInBox(box, out var piece) && ui.sellRefusal(box) == null && piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY)
                candidates.Add((strengthWith(piece, foe), box));
        candidates.Sort(static (a, b) => a.Strength.CompareTo(b.Strength));
        int toSell = Math.Min(candidates.Count, ui.listInventoryData.Count - (sellAbove - 2));
        if (toSell <= 0) yield break;
        ui.onSale();
        yield return null;
        for (int i = 0; i < toSell; i++)
        {
            gesture.tap(AutoplayPilot.boxCentre(ui, candidates[i].Box));
            yield return playGesture();
        }
        int before = ui.listInventoryData.Count;
        ui.onSale();
        yield return answerYes();
        tally.Sales += before - ui.listInventoryData.Count;
        if (ui.isSellMode) ui.onSale();
    }

    /// <summary>Upgrades the worn SUPER LEGENDARY piece of the shown type while the coins allow.</summary>
    IEnumerator upgrade(InventoryUI ui, EquipmentType type)
    {
        for (int guard = 0; guard < 20; guard++)
        {
            var piece = worn(type);
            if (piece.rank != EquipmentRank.TYPE_SUPERLEGENDARY || data!.coinCount < Price.getUpgradeEquipment(piece.rank, piece.level)) yield break;
            int box = ui.searchInventoryLocation(piece.objectIndex);
            if (box < 0) yield break;
            int level = piece.level;
            ui.onChoice(box);
            yield return null;
            ui.onUpgrade();
            yield return answerYes();
            yield return until(ui.canClose);
            if (worn(type).level == level) yield break;
            tally.Upgrades++;
        }
    }

    // ---- the pets ----

    IEnumerator pets()
    {
        if (screens?.petInventoryUI is not PetInventoryUI ui) yield break;
        hub!.onEggStore();
        yield return frames(ScreenSettles);
        while (data!.eggCount > 0 && ui.listInventoryData.Count < PetInventoryUI.MostPetsToHatch)
        {
            int eggs = data.eggCount;
            ui.onVideoAd();
            yield return answerYes();
            // No video ready: the failure message shows instead, and the eggs wait for the next visit.
            if (popupOpen)
            {
                yield return dismissMessage();
                break;
            }
            yield return until(() => ui.eggBreakActionEnded || data.eggCount < eggs && !ui.isOpen());
            if (!ui.eggBreakActionEnded) break;
            ui.eggEndTouch();
            tally.Hatches++;
            yield return frames(10);
        }
        yield return choosePet(ui);
        yield return upgradePet(ui);
        yield return until(ui.canClose);
        ui.onExit();
        yield return frames(ScreenSettles);
    }

    /// <summary>A pet's worth: the sum of its bonuses, in per cent.</summary>
    static float worth(in PetData pet) => pet.powerPer + pet.hpPer + pet.shieldPer + pet.criticalPer + pet.speedPer;

    IEnumerator choosePet(PetInventoryUI ui)
    {
        int best = -1;
        float bestWorth = data!.selectPet.objectIndex > 0 ? worth(data.selectPet) : -1f;
        for (int box = 0; box < PetInventoryUI.BoxCount; box++)
        {
            if (!ui.petInBox(box, out var pet) || worth(pet) <= bestWorth) continue;
            bestWorth = worth(pet);
            best = box;
        }
        return chooseThenEquip(best, ui.onChoice, ui.onSelect);
    }

    IEnumerator upgradePet(PetInventoryUI ui)
    {
        for (int guard = 0; guard < 20; guard++)
        {
            int box = ui.equippedBox();
            if (box < 0 || !ui.petInBox(box, out var pet)) yield break;
            // Pieces come first: a pet's upgrade takes only the coins beyond a worn SUPER LEGENDARY piece's next
            // upgrade and a unique box.
            var store = screens?.boxStoreUI as BoxStoreUI;
            if (data!.coinCount < Price.getUpgradePetEquipment(pet.rank, pet.level) + reserve() + (store?.uniqueCoin ?? 0)) yield break;
            ui.onChoice(box);
            yield return null;
            ui.onUpgrade();
            yield return answerYes();
            yield return until(ui.canClose);
            if (!ui.petInBox(box, out var after) || after.level == pet.level) yield break;
            tally.Upgrades++;
        }
    }

    // ---- the stage level ----

    IEnumerator stageLevel(int level)
    {
        var button = hub!.villageUI?.GetComponent<VillageUI>();
        if (button?.buttonStageSelect == null || !button.buttonStageSelect.GameObject.ActiveSelf) yield break;
        if (screens?.stageLevelSelectUI is not StageSelectUI chooser) yield break;
        int wanted = Math.Clamp(level, 1, chooser.listNumbers.Count);
        if (wanted == data!.selectLevel) yield break;
        button.onStageSelect();
        yield return frames(ScreenSettles);
        for (int guard = 0; guard < chooser.listNumbers.Count && chooser.nowIndex != wanted; guard++)
        {
            if (chooser.nowIndex < wanted) chooser.onUp();
            else chooser.onDown();
            yield return frames(2);
        }
        chooser.onSelect();
        yield return frames(ScreenSettles);
    }
}
