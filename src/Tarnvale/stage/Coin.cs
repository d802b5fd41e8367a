using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// One coin of the pool: it jumps out of a fallen enemy and flies to the coin counter at the top. The flight is
/// stepped from Update rather than run as a coroutine, so that a coin thrown again allocates nothing.
/// </summary>
public sealed class Coin : Behaviour
{
    public const string SoundGetCoin = "getCoin";

    /// <summary>Pictures of the coin values 1, 5, 10, 50 and 100.</summary>
    public List<Sprite> listCoinImages = new();
    public SpriteRenderer? spriteRenderer;
    public Transform? cameraTransform;
    public Vector3 addPosition = CornerFlight.AddPosition;

    SoundManager? soundManager;
    Action? onJumpEnded;
    Tween jumpTween;
    bool flying;

    public void initObject()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        cameraTransform = Camera.main?.Transform;
        soundManager = SoundManager.Instance;
        addPosition = CornerFlight.AddPosition;
        onJumpEnded = startFlight;
    }

    /// <summary>Shows coin picture <paramref name="index"/> jumping from <paramref name="targetpos"/> toward <paramref name="direction"/>.</summary>
    public void onCoin(Vector3 targetpos, int direction, int index)
    {
        if (spriteRenderer != null && index >= 0 && index < listCoinImages.Count) spriteRenderer.Sprite = listCoinImages[index];
        jumpTween.Kill();
        flying = false;
        Transform.Position = targetpos;
        float r = GameRandom.Range(3f, 7f);
        float height = GameRandom.Range(1f, 3f);
        float seconds = GameRandom.Range(0.5f, 1f);
        int jumps = GameRandom.Range(1, 3);
        // The pool's holder stands at the origin unturned, so the local jump is a jump in the world.
        jumpTween = Transform.LocalJump(new Vector3(targetpos.X + r * direction, targetpos.Y, targetpos.Z), height, jumps, seconds)
            .Ease(Ease.Flash).OnComplete(onJumpEnded ??= startFlight);
    }

    void startFlight()
    {
        jumpTween = default;
        flying = true;
        updateEndedMove();
    }

    protected override void Update()
    {
        if (flying) updateEndedMove();
    }

    /// <summary>One frame of the flight to the counter; once there the coin rings and goes back to the pool.</summary>
    void updateEndedMove()
    {
        if (!CornerFlight.step(Transform, cameraTransform, addPosition, Time.DeltaTime)) return;
        flying = false;
        soundManager?.playSound(SoundGetCoin);
        GameObject.SetActive(false);
    }
}
