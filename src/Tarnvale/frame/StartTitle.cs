using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Frame;

/// <summary>
/// The village's title: its pieces hang in the air until the rider comes within 5 units horizontally, then
/// they all fall, once.
/// </summary>
public sealed class StartTitle : Behaviour
{
    /// <summary>How close (strictly) the rider must come before the title falls.</summary>
    public const float ReleaseDistance = 5f;
    /// <summary>The gravity scale the falling pieces get.</summary>
    public const float FallGravityScale = 5f;

    public Transform? playerTransform;
    public List<GameObject> listSubObjects = new();
    bool start;

    public bool isReleased => start;

    protected override void Update()
    {
        if (start || playerTransform == null) return;
        if (MathF.Abs(Transform.Position.X - playerTransform.Position.X) >= ReleaseDistance) return;
        release(GameObject);
        foreach (var piece in listSubObjects) release(piece);
        start = true;
    }

    static void release(GameObject piece)
    {
        var body = piece.GetComponent<Rigidbody2D>();
        if (body != null) body.GravityScale = FallGravityScale;
    }
}
