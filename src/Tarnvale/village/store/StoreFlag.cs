using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The flag that rises and bobs above an in-stage store while the rider stands at it; touched, it opens the
/// equipment inventory (the scene's screen of that name, once the scene has one).
/// </summary>
public sealed class StoreFlag : Behaviour
{
    /// <summary>The flag's height and depth over a store; it stands a little left of the store.</summary>
    public const float FlagHeight = 4f, FlagDepth = 10f, FlagOffsetX = -1f;
    /// <summary>A flag bobs down by this over half a second and up again over a second, bouncing.</summary>
    public const float BobDepth = 0.3f;

    UIControlManager? uiControlManager;
    bool openState;
    Tween sequence;
    Action? startBobbing;

    protected override void Awake()
    {
        // Made per instance at wake-up, so a copied flag never bobs the original.
        startBobbing = bob;
        // Folded away until a store is reached.
        if (!openState) Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>Rises over the store and then bobs for ever.</summary>
    public void onOpen(Transform target)
    {
        var at = target.Position;
        Transform.Position = new Vector3(at.X + FlagOffsetX, FlagHeight, FlagDepth);
        stopTweens();
        Transform.Scale(1f, 0.2f).Ease(Ease.OutBack).OnComplete(startBobbing ??= bob);
        openState = true;
    }

    /// <summary>Folds the flag away.</summary>
    public void onClose()
    {
        stopTweens();
        Transform.Scale(new Vector3(0f, 0f, 1f), 0.2f).Ease(Ease.InBack);
        openState = false;
    }

    public bool flagOpenState() => openState;

    /// <summary>Opens the equipment inventory with <paramref name="call"/> as its closing callback.</summary>
    public void onClick(UICallbackDelegate call) => (uiControlManager ??= UIControlManager.Instance)?.onInventoryUI(call);

    void bob() => sequence = bobbing(Transform);

    /// <summary>Starts the endless bob of a flag (the in-stage one and the village's store flags).</summary>
    public static Sequence bobbing(Transform flag) => Tweens.Sequence()
        .Append(flag.LocalMoveY(-BobDepth, 0.5f).Relative())
        .Append(flag.LocalMoveY(BobDepth, 1f).Relative())
        .Ease(Ease.OutBounce)
        .Loops(-1);

    void stopTweens()
    {
        sequence.Kill();
        sequence = default;
        Tweens.Kill(Transform);
    }
}
