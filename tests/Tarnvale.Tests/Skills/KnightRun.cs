using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Skills;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Skills;

/// <summary>
/// Stage 8 entered the way a portal does it, with a rider of 100,000 hit points, no shield and little power (so the
/// knight's own numbers show whole and the fight never ends by itself); <see cref="Open"/> plays the opening without
/// the ride to it.
/// </summary>
sealed class KnightRun : IDisposable
{
    public const int RiderHP = 100_000;

    public KnightRun(int seed = 3)
    {
        Run = new StageRun(GameScene.KnightStage, data =>
        {
            data.selectHelmet = Piece(EquipmentType.TYPE_HELMET);
            data.selectArmor = Piece(EquipmentType.TYPE_ARMOR, hp: RiderHP);
            data.selectWeapon = Piece(EquipmentType.TYPE_WEAPON);
            data.selectHorse = Piece(EquipmentType.TYPE_HORSE);
        });
        GameRandom.Seed(seed);
        Opening = GameObject.FindObjectOfType<KnightScene>() ?? throw new InvalidOperationException("Stage 8 has no opening.");
        Attacks = Opening.skillKnight!;
    }

    static EquipmentData Piece(EquipmentType type, int hp = 0) =>
        new(type, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 1, 0, type == EquipmentType.TYPE_WEAPON ? 10 : 0, 0, hp, 0, 6f, 0, 0, 0, 0, 0);

    public StageRun Run { get; }
    public KnightScene Opening { get; }
    public SkillKnight Attacks { get; }
    public Enemy Knight => Attacks.getTargetEnemy() ?? throw new InvalidOperationException("The knight has not appeared.");
    public float KnightX => Knight.Transform.Position.X;
    public int RiderNowHP => Run.Fighter.getPlayerNowHP();

    /// <summary>Plays the whole opening at once; the knight stands and its attack loop runs.</summary>
    public void Open()
    {
        Run.WaitForEntrance();
        Opening.startOpning();
        if (!Run.StepUntil(Opening.isOpningEnded, 60 * 15)) throw new InvalidOperationException("The opening never ended.");
    }

    /// <summary>
    /// Puts the rider at <paramref name="x"/> on the ground, where it stays while nobody steers it. It is set there
    /// as if it had ridden there, so the next frame's sweep test does not see it pass through the knight.
    /// </summary>
    public void RiderAt(float x)
    {
        var at = Run.Player.Transform.Position;
        Run.Player.Transform.Position = new Vector3(x, at.Y, at.Z);
        Run.Player.move(0f);
        Run.Player.stop();
    }

    /// <summary>Out of the knight's reach and out of its strike: just behind it.</summary>
    public void RiderBehindKnight() => RiderAt(KnightX + 3f);

    public bool Striking => Attacks.getTargetImage() is { } image && image.GameObject.ActiveSelf && Attacks.listAttackSkillImages.Contains(image.Sprite!);

    public bool Raining => Attacks.listDropKnifes.Count > 0;

    public bool StepUntil(Func<bool> condition, float seconds) => Run.StepUntil(condition, (int)(seconds * 60f));

    public void Dispose() => Run.Dispose();
}
