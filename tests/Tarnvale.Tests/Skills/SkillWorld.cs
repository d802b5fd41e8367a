using System.Numerics;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Templates.Skills;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Skills;
using Tarnvale.Stage;
using static Tarnvale.Tests.Stage.Combat.Pieces;

namespace Tarnvale.Tests.Skills;

/// <summary>
/// A headless scene with the skill templates, a rider standing at the origin on the ground, the skill sounds and
/// one wave of enemies placed by hand; the rider is dressed through <see cref="Wear"/>, which starts the skills.
/// </summary>
sealed class SkillWorld : IDisposable
{
    public const float Ground = -2.5f;
    public static readonly string[] SkillSounds = { "Skill_Ice", "Skill_Machine", "Skill_Lightning" };

    public SkillWorld()
    {
        World = new GameWorld();
        GameRandom.Seed(5);
        var assets = AssetManager.Instance!;
        foreach (var key in new[] { "Effect/Skill/Ice/ice", "Effect/Skill/Machine/skill_weapon", "Effect/Skill/Lightning/attack_circle", "Effect/Skill/Lightning/attack_line" })
            assets.addSprite(key, new Sprite(key, new Texture(key, 16, 16), new PixelRect(0, 0, 16, 16), new Vector2(0.5f, 0f), 16));
        SkillTemplates.AddTo(assets);
        GameTemplates.AddTo(assets);
        DamageManager.Instance!.initObjects();
        BuildSounds();
        Rider = RiderBuilder.Build();
        Rider.Transform.Position = new Vector3(0f, Ground, 0f);
        Rider.settingMoveSize(-100f, 300f);
        Rider.settingSpeed(6f);
        Enemies.listEnemys.Add(new List<Enemy>());
    }

    public GameWorld World { get; }
    public Player Rider { get; }
    public PlayerManager Fighter => PlayerManager.Instance!;
    public EnemyManager Enemies => EnemyManager.Instance!;

    static void BuildSounds()
    {
        var clip = new AudioClip("tone", new short[2 * 8000], 8000, 1);
        var holder = new GameObject("SoundManager");
        foreach (var tag in SkillSounds) holder.CreateChild(tag).AddComponent<AudioSource>().Clip = clip;
        holder.AddComponent<SoundManager>();
    }

    /// <summary>Wears four pieces of the given pictures; the weapon carries the power and every piece 250 hit points.</summary>
    public void Wear(int helmet, int armor, int weapon, int horse, int power = 200)
    {
        Fighter.initObjects(Piece(EquipmentType.TYPE_HELMET, hp: 250, imageIndex: helmet), Piece(EquipmentType.TYPE_ARMOR, hp: 250, imageIndex: armor),
            Piece(EquipmentType.TYPE_WEAPON, power: power, hp: 250, imageIndex: weapon), Piece(EquipmentType.TYPE_HORSE, hp: 250, imageIndex: horse),
            NoPet, Rider, null);
        Fighter.settingNowHP();
    }

    public T Skill<T>() where T : BaseSkill => (T)Fighter.listSkillObjects.Find(s => s is T)!;

    /// <summary>An enemy of stage 1, level 1 standing on the ground at <paramref name="x"/> in the one wave.</summary>
    public Enemy Place(float x, EnemyType kind = EnemyType.TYPE_1)
    {
        var enemy = Enemy.buildOn(new GameObject("Enemy"));
        var at = new Vector3(x, Ground, 0.1f);
        enemy.Transform.Position = at;
        enemy.initEnemy(kind, 1, at, 1, 300f, 0);
        Enemies.listEnemys[0].Add(enemy);
        return enemy;
    }

    public void MoveRiderTo(float x) => Rider.Transform.Position = new Vector3(x, Ground, 0f);

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Runs the game for about <paramref name="seconds"/> at the host's 60 frames a second.</summary>
    public void Seconds(float seconds) => World.Step((int)MathF.Round(seconds * 60f));

    /// <summary>The damage numbers now rising, as their values.</summary>
    public static List<int> ShownNumbers() =>
        DamageManager.Instance!.listNumbers.FindAll(n => n.GameObject.ActiveSelf && n.color == Color.White && n.Transform.LocalScale.X == 1f)
            .ConvertAll(n => n.index);

    public bool Playing(string tag) => SoundManager.Instance!.getSource(tag)!.IsPlaying;

    public void StopSounds()
    {
        foreach (var tag in SkillSounds) SoundManager.Instance!.getSource(tag)!.Stop();
    }

    /// <summary>Positions compared to a thousandth: the skill objects hang under a parent of their own.</summary>
    public static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, was {actual}");
    }

    public void Dispose()
    {
        World.Dispose();
    }
}
