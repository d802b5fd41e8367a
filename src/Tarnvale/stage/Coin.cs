using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>One coin of the pool: it jumps out of a fallen enemy and flies to the coin counter at the top.</summary>
public sealed class Coin : CornerFlyer
{
    public const string SoundGetCoin = SoundTags.GetCoin;

    /// <summary>Pictures of the coin values 1, 5, 10, 50 and 100.</summary>
    public List<Sprite> listCoinImages = new();
    public SpriteRenderer? spriteRenderer;

    SoundManager? soundManager;
    Action? onJumpEnded;
    Tween jumpTween;

    public void initObject()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        settingFlight();
        soundManager = SoundManager.Instance;
        onJumpEnded = onJumpLanded;
    }

    /// <summary>Shows coin picture <paramref name="index"/> jumping from <paramref name="targetpos"/> toward <paramref name="direction"/>.</summary>
    public void onCoin(Vector3 targetpos, int direction, int index)
    {
        if (spriteRenderer != null && index >= 0 && index < listCoinImages.Count) spriteRenderer.Sprite = listCoinImages[index];
        jumpTween.Kill();
        stopFlight();
        Transform.Position = targetpos;
        float r = GameRandom.Range(3f, 7f);
        float height = GameRandom.Range(1f, 3f);
        float seconds = GameRandom.Range(0.5f, 1f);
        int jumps = GameRandom.Range(1, 3);
        // The pool's holder stands at the origin unturned, so the local jump is a jump in the world.
        jumpTween = Transform.LocalJump(new Vector3(targetpos.X + r * direction, targetpos.Y, targetpos.Z), height, jumps, seconds)
            .Ease(Ease.Flash).OnComplete(onJumpEnded ??= onJumpLanded);
    }

    void onJumpLanded()
    {
        jumpTween = default;
        startFlight();
    }

    /// <summary>At the counter the coin rings and goes back to the pool.</summary>
    protected override void onFlightEnded()
    {
        soundManager?.playSound(SoundGetCoin);
        GameObject.SetActive(false);
    }
}
