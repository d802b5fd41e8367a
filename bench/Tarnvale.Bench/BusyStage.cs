using System.Numerics;
using Tarnvale.Content;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Bench;

/// <summary>
/// A headless game in a scene held busy: the crack stage with every enemy standing, 100 pickups lying, coins
/// flying, 30 damage numbers rising and all five set skills running; or the plain village. <see cref="Step"/> tops
/// the coins and numbers up as they end, so the scene stays as busy for as long as it is measured.
/// </summary>
sealed class BusyStage : IDisposable
{
    public const int Pickups = 100, FlyingCoinsPerThrow = CoinManager.CoinBudget;
    const string LightningTemplate = "Prefebs/Skill/Lightning/SkillLightningWeapon";

    readonly BenchData data = new();
    readonly bool busy;
    GameScene? scene;
    int frame;

    BusyStage(int stage, int enemies = 0)
    {
        busy = stage == GameScene.CrackStage;
        Platform = new HeadlessPlatform();
        Host = new GameHost(Platform);
        GameContent.Register();
        GameRandom.Seed(11);
        var progress = DataManager.Instance!;
        progress.loadData();
        progress.villageStartSize = 0;
        if (busy)
        {
            // Four set pieces (fire, machine, blood, ice) start four skills; the lightning, a fifth set, is added below.
            progress.selectHelmet.imageIndex = 11;
            progress.selectArmor.imageIndex = 12;
            progress.selectWeapon.imageIndex = 13;
            progress.selectHorse.imageIndex = 14;
        }
        progress.saveData();
        GameObject.Destroy(progress.GameObject);
        GameContent.Start(Host, stage);
        if (!Host.StepUntil(() => (scene = GameObject.FindObjectOfType<GameScene>()) != null, 30))
            throw new InvalidOperationException("The stage never started.");
        // The rider appears a second after the scene started.
        Host.Step(90);
        if (busy) Fill(enemies);
    }

    public static BusyStage Crack() => new(GameScene.CrackStage);

    /// <summary>The busy crack stage with its enemies laid out anew, <paramref name="enemies"/> of them in one wave
    /// in front of the rider (each with its idle sequences, the rider's every query scanning them all).</summary>
    public static BusyStage CrackWith(int enemies) => new(GameScene.CrackStage, enemies);

    public static BusyStage Village() => new(0);

    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    public int SkillsRunning
    {
        get
        {
            var skills = new List<BaseSkill>();
            GameObject.FindObjectsOfType(skills);
            return skills.Count;
        }
    }

    public int EnemiesAlive
    {
        get
        {
            int alive = 0;
            var waves = EnemyManager.Instance?.listEnemys;
            if (waves == null) return 0;
            foreach (var wave in waves)
                foreach (var enemy in wave)
                    if (enemy.getHP() > 0) alive++;
            return alive;
        }
    }

    /// <summary>Whether <see cref="Step"/> goes on throwing coins and raising numbers (both at first).</summary>
    public bool ThrowCoins { get; set; } = true;
    public bool RaiseNumbers { get; set; } = true;

    public int TweensRunning => Engine.Tweening.Tweens.Running;

    public int PickupsLying => ItemManager.Instance?.listLiveItems.Count ?? 0;

    public int NumbersShown => CountActive(DamageManager.Instance?.listNumbers);

    public int CoinsFlying => CountActive(CoinManager.Instance?.listCoinObjects);

    void Fill(int enemies)
    {
        var fighter = PlayerManager.Instance!;
        var rider = scene!.getPlayerComponent()!;
        if (enemies > 0) LayOut(enemies, rider.Transform.Position);
        fighter.settingSkill(AssetManager.Instance!.LoadObject(LightningTemplate));
        GameObject.FindObjectOfType<LightWeapon>()!.startSkill(rider, scene, 1);

        var items = ItemManager.Instance!;
        var at = rider.Transform.Position;
        // Beyond the rider's reach, so none is collected while it stands.
        for (int i = 0; i < Pickups; i++) items.createRandomItem(new Vector3(at.X + 4f + i * 0.25f, at.Y, at.Z), 1f);
        Host.Step(60);
    }

    /// <summary>Replaces the stage's enemies with an ordinary layout of about <paramref name="count"/> enemies in one
    /// wave, from 20 units ahead of the rider to the stage's end (the last one a boss).</summary>
    void LayOut(int count, Vector3 rider)
    {
        var enemies = EnemyManager.Instance!;
        float start = rider.X + 20f, end = scene!.getMaxWidthSize();
        const float bossSize = 10f;
        float distance = (end - bossSize - start) / (count - 1);
        enemies.settingLayout(new EnemyLayoutSettings(EnemyDistance: distance, WaveStart: start, StoreSize: 14f, BossSize: bossSize, WaveSize: float.MaxValue));
        enemies.createStageEnemys(GameScene.CrackStage, 1, end, scene.startHeight);
    }

    /// <summary>One frame; in the busy scene a throw of coins every 20 frames and a new number every 4, which keeps
    /// about 30 coins in the air and 30 numbers rising.</summary>
    public void Step()
    {
        if (busy) TopUp();
        Host.Step();
    }

    void TopUp()
    {
        frame++;
        var at = scene!.getPlayerComponent()!.Transform.Position;
        if (ThrowCoins && frame % 20 == 0) CoinManager.Instance!.onCoins(at + new Vector3(6f, 1f, 0f), 1, FlyingCoinsPerThrow * 100);
        if (RaiseNumbers && frame % 4 == 0) DamageManager.Instance!.createActionDamage(1234 + frame % 1000, Color.White, at + new Vector3(8f + frame % 7, 0f, 0f), 1f);
    }

    static int CountActive<T>(List<T>? pool) where T : Behaviour
    {
        if (pool == null) return 0;
        int active = 0;
        foreach (var item in pool)
            if (item.GameObject.ActiveSelf) active++;
        return active;
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
