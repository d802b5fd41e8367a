using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// A stone the opening crack throws out: again and again it appears a little beside the crack, hops away in
/// three shrinking jumps and vanishes, until it is told to stop after its current throw.
/// </summary>
public sealed class CrackStone : Behaviour
{
    public const float MaxPause = 0.5f, Spread = 3f, MinDistance = 2f, MaxDistance = 4f, MinShown = 0.5f, MaxShown = 1.5f;
    /// <summary>How long the first stone picture stays in sight; the others a random time.</summary>
    public const float FirstPictureShown = 0.5f;

    [Wired] public List<Sprite> listStoneImages = new();
    [Wired] public SpriteRenderer? render;
    public Vector3 targetPosition;
    public bool offUpdate;

    Coroutine? actionUpdate;
    Sequence throwSequence;

    public void onAction(Vector3 pos)
    {
        GameObject.SetActive(true);
        // Unseen until its first throw, wherever it was left.
        if (render != null) render.Color = Color.White.WithAlpha(0f);
        targetPosition = pos;
        offUpdate = false;
        if (actionUpdate != null && !actionUpdate.IsDone) return;
        actionUpdate = StartCoroutine(updateStoneAction());
    }

    /// <summary>The stone finishes the throw in the air and stops.</summary>
    public void offAction() => offUpdate = true;

    /// <summary>Stops at once and hides the stone.</summary>
    public void endedObject()
    {
        StopCoroutine(actionUpdate);
        throwSequence.Kill();
        GameObject.SetActive(false);
    }

    public bool isThrowing() => actionUpdate != null && !actionUpdate.IsDone;

    // The waits count the game clock in place, so the endless throwing allocates nothing after it began.
    IEnumerator updateStoneAction()
    {
        float until = Time.GameTime + GameRandom.Range(0f, MaxPause);
        while (Time.GameTime < until) yield return null;
        while (true)
        {
            int k = listStoneImages.Count > 0 ? GameRandom.Range(0, listStoneImages.Count) : 0;
            if (render != null)
            {
                render.Color = Color.White;
                if (k < listStoneImages.Count) render.Sprite = listStoneImages[k];
            }
            float d = GameRandom.Range(-Spread, Spread);
            Transform.Position = new Vector3(targetPosition.X + d, targetPosition.Y, 0f);
            float distance = GameRandom.Range(MinDistance, MaxDistance);
            float w = GameRandom.Range(MinShown, MaxShown);
            float direction = d < 0f ? -1f : 1f;
            throwStone(direction * distance);
            until = Time.GameTime + (k == 0 ? FirstPictureShown : w);
            while (Time.GameTime < until) yield return null;
            if (render != null) render.Color = Color.White.WithAlpha(0f);
            if (offUpdate) yield break;
            until = Time.GameTime + GameRandom.Range(0f, MaxPause);
            while (Time.GameTime < until) yield return null;
        }
    }

    /// <summary>Three jumps, each lower and quicker, to 60, 80 and 100 % of <paramref name="offset"/> along x.</summary>
    void throwStone(float offset)
    {
        var local = Transform.LocalPosition;
        throwSequence = Tweens.Sequence()
            .Append(Transform.LocalJump(new Vector3(local.X + offset * 0.6f, local.Y, local.Z), 2f, 1, 0.3f).Ease(Ease.Flash))
            .Append(Transform.LocalJump(new Vector3(local.X + offset * 0.8f, local.Y, local.Z), 1f, 1, 0.2f).Ease(Ease.Flash))
            .Append(Transform.LocalJump(new Vector3(local.X + offset, local.Y, local.Z), 0.5f, 1, 0.1f).Ease(Ease.Flash));
    }
}
