using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The enemies' pictures: per stage scene, the parts of each resting body (back, body, head; they share
/// one frame, so every part sits at the body's origin) and the hit picture, listed by picture index as
/// "Enemy/Game{stage}/Attack". The parts' keys are "Enemy/Game{stage}/{index}/back|body|head"; a part that
/// moves in a pose of the enemy's idle motion has that pose's picture under "…/head/{pose}" and the list of
/// its frames "…/head/Idle" (a pose in which it does not move repeats the resting key). Every picture is
/// rimmed by its stage's <see cref="EnemyRim"/>.
/// </summary>
public static class EnemyBodyArt
{
    static readonly string[] partNames = ["back", "body", "head"];

    public static string AttackListName(int stage) => $"Enemy/Game{stage}/Attack";
    public static string AttackKey(int stage, int index) => $"Enemy/Game{stage}/Attack/{index}";
    public static string PartKey(int stage, int index, int part) => $"Enemy/Game{stage}/{index}/{partNames[part]}";
    public static string PoseKey(int stage, int index, int part, int pose) => $"{PartKey(stage, index, part)}/{pose}";
    public static string FramesListName(int stage, int index, int part) => $"{PartKey(stage, index, part)}/Idle";

    /// <summary>
    /// The parts of the body of enemy picture <paramref name="index"/> of <paramref name="stage"/>, back
    /// first. The head bobs most, the back least (wings flap more than legs shift).
    /// </summary>
    public static IReadOnlyList<EnemyBodyPart> Get(int stage, int index)
    {
        var spec = EnemyRoster.For(stage, index);
        // One grid pixel of the base design in world units, grown with the creature.
        float px = spec.Size / SpriteDraft.GridPixelsPerUnit;
        float backBob = spec.Plan == CreaturePlan.Flyer ? 2.5f * px : 0.5f * px;
        return
        [
            Part(stage, index, 0, backBob, spec),
            Part(stage, index, 1, 1f * px, spec),
            Part(stage, index, 2, 1.8f * px, spec),
        ];
    }

    static EnemyBodyPart Part(int stage, int index, int part, float bob, CreatureSpec spec)
    {
        var frames = ArtCatalogue.GetList(FramesListName(stage, index, part));
        var keys = new string[frames.Count];
        for (int f = 0; f < keys.Length; f++) keys[f] = frames[f].Name;
        return new(PartKey(stage, index, part), Vector2.Zero, part, bob, keys, keys.Length > 0 ? spec.PoseSeconds : []);
    }

    public static void Paint(ArtBook book, int stage)
    {
        int count = EnemyRoster.Count(stage);
        var rim = EnemyRoster.Rim(stage);
        var attacks = new string[count];
        var painted = new (PixelCanvas[][] Poses, PixelCanvas Hit)[count];
        // The enemies are independent of each other; they are added in index order afterwards, so the book is the
        // same however the painting was shared out.
        Parallel.For(0, count, i =>
        {
            var spec = EnemyRoster.For(stage, i);
            var poses = new PixelCanvas[Math.Max(1, spec.PoseSeconds.Length)][];
            for (int pose = 0; pose < poses.Length; pose++)
            {
                poses[pose] = CreaturePainter.PaintParts(spec, pose);
                rim?.Apply(poses[pose]);
            }
            var hit = CreaturePainter.PaintHit(spec, poses[0]);
            rim?.Apply(hit);
            painted[i] = (poses, hit);
        });
        for (int i = 0; i < count; i++)
        {
            var (poses, hit) = painted[i];
            for (int p = 0; p < poses[0].Length; p++)
            {
                book.Add(PartKey(stage, i, p), poses[0][p], SpriteDraft.BottomCenter);
                AddFrames(book, stage, i, p, poses);
            }
            attacks[i] = AttackKey(stage, i);
            book.Add(attacks[i], hit, SpriteDraft.BottomCenter);
        }
        book.AddList(AttackListName(stage), attacks);
    }

    /// <summary>The poses of part <paramref name="part"/> that differ from its resting picture, and its list of frames when any does.</summary>
    static void AddFrames(ArtBook book, int stage, int index, int part, PixelCanvas[][] poses)
    {
        if (poses.Length < 2) return;
        var rest = poses[0][part];
        var keys = new string[poses.Length];
        keys[0] = PartKey(stage, index, part);
        bool moves = false;
        for (int pose = 1; pose < poses.Length; pose++)
        {
            var picture = poses[pose][part];
            if (picture.Pixels.AsSpan().SequenceEqual(rest.Pixels)) { keys[pose] = keys[0]; continue; }
            keys[pose] = PoseKey(stage, index, part, pose);
            book.Add(keys[pose], picture, SpriteDraft.BottomCenter);
            moves = true;
        }
        if (moves) book.AddList(FramesListName(stage, index, part), keys);
    }
}
