using System.Numerics;

namespace Tarnvale.Content.Art;

/// <summary>
/// The enemies' pictures: per stage scene, the parts of each resting body (back, body, head; they share
/// one frame, so every part sits at the body's origin) and the hit picture, listed by picture index as
/// "Enemy/Game{stage}/Attack". The parts' keys are "Enemy/Game{stage}/{index}/back|body|head".
/// </summary>
public static class EnemyBodyArt
{
    static readonly string[] partNames = ["back", "body", "head"];

    public static string AttackListName(int stage) => $"Enemy/Game{stage}/Attack";
    public static string AttackKey(int stage, int index) => $"Enemy/Game{stage}/Attack/{index}";
    public static string PartKey(int stage, int index, int part) => $"Enemy/Game{stage}/{index}/{partNames[part]}";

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
            new(PartKey(stage, index, 0), Vector2.Zero, 0, backBob),
            new(PartKey(stage, index, 1), Vector2.Zero, 1, 1f * px),
            new(PartKey(stage, index, 2), Vector2.Zero, 2, 1.8f * px),
        ];
    }

    public static void Paint(ArtBook book, int stage)
    {
        int count = EnemyRoster.Count(stage);
        var attacks = new string[count];
        for (int i = 0; i < count; i++)
        {
            var spec = EnemyRoster.For(stage, i);
            var parts = CreaturePainter.PaintParts(spec);
            for (int p = 0; p < parts.Length; p++) book.Add(PartKey(stage, i, p), parts[p], SpriteDraft.BottomCenter);
            attacks[i] = AttackKey(stage, i);
            book.Add(attacks[i], CreaturePainter.PaintHit(spec, parts), SpriteDraft.BottomCenter);
        }
        book.AddList(AttackListName(stage), attacks);
    }
}
