/*
 * Checks how PlayerManager turns the worn pieces into running skills and adds what those skills
 * lend to the rider's totals. A test first registers templates with AssetManager under the paths
 * the manager looks up, then dresses the rider through Wear or initObjects, and finally reads
 * listSkillObjects, the totals or the journal. Templates must be registered before dressing,
 * because the skills are made during initObjects. RecordingSkill stands in for real skills and
 * writes its starts and attacks to one static journal, which outlives a test and is therefore
 * cleared on both sides of it.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Skills;
using Tarnvale.Stage;
using static Tarnvale.Tests.Stage.Combat.Pieces;

namespace Tarnvale.Tests.Stage.Combat;

public class SkillRebuildTests : IDisposable
{
    /// <summary>Notes how it was started and lends the totals what its template says.</summary>
    sealed class RecordingSkill : BaseSkill
    {
        /// <summary>
        /// These fields are filled in on the template but read on the skill the manager makes from
        /// it, so the tests depend on their values carrying over to the new object.
        /// </summary>
        public string set = "";
        public int lendPower;
        public float lendCritical;
        public int lendShield;
        /// <summary>
        /// Static because the manager creates the skills itself: one shared list records their
        /// calls in the order they happen, across instances.
        /// </summary>
        public static readonly List<string> journal = new();

        public int count => equipmentCount;

        public override void startSkill(Player p, GameScene? s, int count)
        {
            base.startSkill(p, s, count);
            // Assigned after the base call, so the lent values stand whatever the base start puts
            // in these fields.
            power = lendPower;
            critical = lendCritical;
            shield = lendShield;
            journal.Add($"start {set} {count}");
        }

        public override void callAttack(Enemy e) => journal.Add($"attack {set}");

        /// <summary>
        /// Opens the inherited references to the tests. RecordingSkill assigns none of the three
        /// itself.
        /// </summary>
        public (PlayerManager? player, EnemyManager? enemies, Player? rider) Managers() => (playerManager, enemyManager, player);
    }

    /// <summary>
    /// Parallel to sets: the same index names a set and the path of its template. The folder names
    /// do not follow the set names, as index 1, Machine, lies at Ice/SkillIceHead, so look a path
    /// up by index.
    /// </summary>
    static readonly string[] paths =
    {
        "Prefebs/Skill/Fire/SkillFireHorse",
        "Prefebs/Skill/Ice/SkillIceHead",
        "Prefebs/Skill/Blood/SkillBloodWeapon",
        "Prefebs/Skill/Ice/SkillIceWeapon",
        "Prefebs/Skill/Lightning/SkillLightningWeapon",
    };
    /// <summary>
    /// The order here is also the order in which skills are expected in the manager's list.
    /// </summary>
    static readonly string[] sets = { "Fire", "Machine", "Blood", "Ice", "Lightning" };

    readonly GameWorld world = new();
    readonly Player rider;
    readonly PlayerManager manager;

    public SkillRebuildTests()
    {
        RecordingSkill.journal.Clear();
        rider = new GameObject("Player").AddComponent<Player>();
        // The world's field initializer has run before this body, so the manager instance already
        // exists here.
        manager = PlayerManager.Instance!;
    }

    public void Dispose()
    {
        RecordingSkill.journal.Clear();
        world.Dispose();
    }

    /// <summary>
    /// Returns the component on the template, not a running skill; the manager's list holds other
    /// objects. Lent values default to zero, so tests about sets alone leave the totals unchanged.
    /// </summary>
    static RecordingSkill RegisterSkill(int set, int lendPower = 0, float lendCritical = 0, int lendShield = 0)
    {
        var template = GameObject.CreateTemplate("Skill" + sets[set]);
        var skill = template.AddComponent<RecordingSkill>();
        skill.set = sets[set];
        skill.lendPower = lendPower;
        skill.lendCritical = lendCritical;
        skill.lendShield = lendShield;
        AssetManager.Instance!.addObject(paths[set], template);
        return skill;
    }

    static void RegisterAllSkills()
    {
        for (int set = 0; set < sets.Length; set++) RegisterSkill(set);
    }

    /// <summary>
    /// Dresses the rider without a scene, which reaches startSkill as a nullable argument.
    /// </summary>
    void Wear(int helmet, int armor, int weapon, int horse, PetData pet = default) =>
        manager.initObjects(Helmet(helmet), Armor(armor), Weapon(weapon), Horse(horse), pet, rider, null);

    List<string> Skills()
    {
        var names = new List<string>();
        // The cast holds only while the listed skills come from RegisterSkill templates; another
        // BaseSkill type would throw here.
        foreach (var s in manager.listSkillObjects) names.Add(((RecordingSkill)s).set + " " + ((RecordingSkill)s).count);
        return names;
    }

    /// <summary>
    /// Image indexes 11 to 15 stand for sets 0 to 4, so the set is the index minus 11. In the first
    /// row three pieces of 14 give Ice 3 and the weapon's 11 gives Fire 1, with Fire listed first
    /// because its set number is lower. The last two rows stay outside that range on both sides,
    /// with 10 and 16 as the nearest misses, and give no skill.
    /// </summary>
    public static TheoryData<int, int, int, int, string[]> Outfits => new()
    {
        { 14, 14, 11, 14, new[] { "Fire 1", "Ice 3" } },
        { 11, 14, 11, 1, new[] { "Fire 2", "Ice 1" } },
        { 15, 15, 15, 15, new[] { "Lightning 4" } },
        { 15, 13, 12, 11, new[] { "Fire 1", "Machine 1", "Blood 1", "Lightning 1" } },
        { 1, 5, 6, 10, new string[0] },
        { 10000, 16, 0, 9, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Each_worn_set_gets_one_skill_in_set_order_started_with_its_piece_count(int helmet, int armor, int weapon, int horse, string[] expected)
    {
        RegisterAllSkills();
        Wear(helmet, armor, weapon, horse);
        Assert.Equal(expected, Skills());
        var started = new List<string>();
        foreach (var e in expected) started.Add("start " + e);
        // Comparing the whole journal also proves that no skill was started twice or with another
        // count.
        Assert.Equal(started, RecordingSkill.journal);
    }

    [Fact]
    public void Skill_objects_hang_under_SkillObjects_at_depth_minus_8()
    {
        RegisterAllSkills();
        Wear(11, 14, 1, 1);
        var holder = GameObject.Find("SkillObjects")!;
        Assert.Equal(new System.Numerics.Vector3(0, 0, -8), holder.Transform.Position);
        foreach (var skill in manager.listSkillObjects) Assert.Same(holder.Transform, skill.Transform.Parent);
        Assert.Equal(2, holder.Transform.ChildCount);
    }

    [Fact]
    public void Rebuilding_destroys_the_old_skill_objects()
    {
        RegisterAllSkills();
        Wear(11, 11, 14, 1);
        // A copy keeps the old skills at hand, since after the second Wear the manager's list
        // holds only Blood.
        var old = new List<BaseSkill>(manager.listSkillObjects);
        Wear(13, 1, 1, 1);
        Assert.All(old, s => Assert.True(s.GameObject.IsDestroyed));
        Assert.Equal(new[] { "Blood 1" }, Skills());
    }

    [Fact]
    public void A_set_whose_template_is_missing_is_skipped_and_the_others_keep_their_counts()
    {
        RegisterSkill(3);                  // Ice only; no Fire template in this scene
        // The helmet asks for Fire, which has no template, while armor and weapon still count as
        // two pieces of Ice.
        Wear(11, 14, 14, 1);
        Assert.Equal(new[] { "Ice 2" }, Skills());
    }

    [Fact]
    public void A_template_without_a_skill_makes_no_skill()
    {
        AssetManager.Instance!.addObject(paths[0], GameObject.CreateTemplate("NotASkill"));
        RegisterSkill(3);
        Wear(11, 14, 1, 1);
        Assert.Equal(new[] { "Ice 1" }, Skills());
        // Neither the template nor a leftover instance of it may be found in the scene.
        Assert.Null(GameObject.Find("NotASkill"));
    }

    [Fact]
    public void Without_a_rider_the_skills_are_not_rebuilt()
    {
        RegisterAllSkills();
        Wear(11, 1, 1, 1);
        var running = manager.listSkillObjects[0];
        // Helmet 14 would call for Ice, so finding the same Fire skill afterwards shows that the
        // list was left alone.
        manager.initObjects(Helmet(14), Armor(), Weapon(), Horse(), default, null, null);
        Assert.Same(running, Assert.Single(manager.listSkillObjects));
    }

    [Fact]
    public void Refreshing_the_pet_keeps_the_skills_and_the_hit_points()
    {
        RegisterAllSkills();
        manager.initObjects(Piece(EquipmentType.TYPE_HELMET, hp: 200, imageIndex: 12), Armor(), Weapon(), Horse(), default, rider, null);
        // Has to come before the damage: it sets the current hit points to the maximum of 200,
        // from which 50 are then taken.
        manager.settingNowHP();
        manager.addDamage(50);
        var running = manager.listSkillObjects[0];

        // The pet raises the maximum by half, 200 to 300, while the current 150 must stay.
        manager.refreshPet(Pet(hpPer: 50));

        Assert.Same(running, Assert.Single(manager.listSkillObjects));
        Assert.False(running.GameObject.IsDestroyed);
        Assert.Equal(150, manager.getPlayerNowHP());
        Assert.Equal(300, manager.getPlayerMaxHP());
        Assert.Equal(12, manager.getHelmetData().imageIndex);
    }

    [Fact]
    public void Totals_add_every_skills_share_and_power_ups_multiply_the_sum()
    {
        RegisterSkill(0, lendPower: 11, lendCritical: 2.5f, lendShield: 1);
        RegisterSkill(3, lendPower: 10, lendShield: 2);
        manager.initObjects(Piece(EquipmentType.TYPE_HELMET, imageIndex: 11, shield: 3), Armor(14),
            Piece(EquipmentType.TYPE_WEAPON, power: 80, critical: 5), Horse(), default, rider, null);

        // Power is 80 + 11 + 10 = 101, critical 5 + 2.5 = 7.5 and shield 3 + 1 + 2 = 6.
        // getPowerOrigin leaves the skills out and stays at 80.
        Assert.Equal(101, manager.getPower());
        Assert.Equal(7.5f, manager.getCritical(), 4);
        Assert.Equal(6, manager.getShield());
        Assert.Equal(80, manager.getPowerOrigin());

        manager.setActivePower(true);
        manager.setActiveShield(true);
        // 101 × 1.5 is 151.5 and the fraction is dropped. Raising the weapon's 80 alone would give
        // 120 + 21 = 141.
        Assert.Equal(151, manager.getPower());
        Assert.Equal(9, manager.getShield());
    }

    [Fact]
    public void The_critical_test_ignores_the_skills_share()
    {
        RegisterSkill(0, lendCritical: 50);
        manager.initObjects(Helmet(11), Armor(), Piece(EquipmentType.TYPE_WEAPON, critical: 5), Horse(), default, rider, null);
        // The scripted roll of 30 lies between the weapon's 5 and the 55 it would make with the
        // skill's share, so counting the share would turn the result true.
        GameRandom.ScriptFloats(30f);
        Assert.False(manager.getCricialActive());
    }

    [Fact]
    public void A_contact_reaches_every_skill_in_list_order()
    {
        RegisterAllSkills();
        Wear(15, 11, 13, 1);
        // Drops the start entries written by Wear, leaving only the attacks to compare.
        RecordingSkill.journal.Clear();
        var enemy = Enemy.buildOn(new GameObject("Enemy"));
        manager.skillAttackCallback(enemy);
        Assert.Equal(new[] { "attack Fire", "attack Blood", "attack Lightning" }, RecordingSkill.journal);
    }

    [Fact]
    public void A_skill_finds_the_managers_when_started()
    {
        RegisterAllSkills();
        Wear(11, 1, 1, 1);
        var skill = (RecordingSkill)manager.listSkillObjects[0];
        Assert.Same(manager, skill.Managers().player);
        Assert.Same(EnemyManager.Instance, skill.Managers().enemies);
        Assert.Same(rider, skill.Managers().rider);
    }
}
