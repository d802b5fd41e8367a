using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>
/// The settings of one stage scene (stage 0 is the village), kept together so the whole road of a stage can be
/// read and tuned in one place.
/// </summary>
/// <param name="StartWidthSize">The strip's left end (the village moves it further left while it shows its title).</param>
/// <param name="StartHeight">Ground height on which the rider, the enemies and the stores stand.</param>
/// <param name="PlayerX">The rider's start offset from the camera and the camera's lead (negative: the rider left of centre).</param>
/// <param name="Enemies">The enemy layout; null where the scene places no enemies of its own.</param>
public sealed record StageSettings(float StartWidthSize, float StartHeight, float PlayerX, EnemyLayoutSettings? Enemies)
{
    /// <summary>The knight stage's own layout (its opening and its attacks); null in every other scene.</summary>
    public KnightStageLayout? Knight { get; init; }

    /// <summary>The design resolution in pixels and the pixels per world unit the camera is sized from.</summary>
    public const float GameWidth = 1280f, GameHeight = 720f;
    public const int UnitSize = 48;

    /// <summary>
    /// Stages 2 to 6: eight waves of five with a store after each, and the boss alone behind the last store, so the
    /// rider meets the boss healed. Forty enemies a run (there were thirty in five waves of six) bring a third more
    /// coins and drops per run for the gear each next stage asks, and a wave of five is as long as the first stage's.
    /// </summary>
    static readonly EnemyLayoutSettings stageLayout = new(EnemyDistance: 4.2f, WaveStart: 20f, StoreSize: 14f, BossSize: 44f, WaveSize: 21f);

    /// <summary>
    /// The first stage is a new player's, with its tutorial: short waves of five enemies close together with a
    /// store after each, so the rider heals often and meets many enemies (and so finds many pieces), and the boss
    /// alone behind the last store. The first wave's five cover the tutorial's three drops and the kill that ends
    /// them; its store stands 7 past its last enemy, so the rider, stopped 3 short of it, has passed where the third
    /// drop (thrown up to 10 ahead) lands.
    /// </summary>
    static readonly EnemyLayoutSettings firstStageLayout = new(EnemyDistance: 2.75f, WaveStart: 8f, StoreSize: 14f, BossSize: 20f, WaveSize: 12.375f);

    /// <summary>
    /// The crack stage keeps the start, stores and boss room; six groups of five stand closer in shorter waves,
    /// and its seven bosses (one per group and the last) clear it.
    /// </summary>
    static readonly EnemyLayoutSettings crackLayout = new(EnemyDistance: 5.4f, WaveStart: 20f, StoreSize: 14f, BossSize: 44f, WaveSize: 27f,
        BossesToClear: 7, GroupSize: 5, GroupedEnemies: 30);

    /// <summary>
    /// A stage's strip starts a little left of the map's origin: the scenery tiles from twice the start width, and
    /// a layer drifting at nearly the camera's pace needs that much lead to fill the view's left edge at the start.
    /// </summary>
    public const float StripStart = -8f;

    /// <summary>
    /// The ground the rider rides on, low in the view: the ground strips reach 3 units below it, which with the
    /// view's half height of 7.5 fills the view to its bottom edge.
    /// </summary>
    public const float GroundHeight = -4.5f;

    static readonly StageSettings village = new(StripStart, GroundHeight, -4f, null);
    static readonly StageSettings ordinary = new(StripStart, GroundHeight, -4f, stageLayout);
    static readonly StageSettings firstStage = new(StripStart, GroundHeight, -4f, firstStageLayout);
    static readonly StageSettings crack = new(StripStart, GroundHeight, -4f, crackLayout);
    static readonly StageSettings knight = new(StripStart, GroundHeight, -4f, null) { Knight = new(KnifeCount: 8) };

    /// <summary>The settings of a stage number (see <see cref="StageNumbers"/>).</summary>
    public static StageSettings Of(int stage) => stage switch
    {
        StageNumbers.Village => village,
        StageNumbers.Crack => crack,
        StageNumbers.Knight => knight,
        StageNumbers.FirstOrdinary => firstStage,
        _ => ordinary,
    };
}
