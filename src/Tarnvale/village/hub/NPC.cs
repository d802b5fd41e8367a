/*
 * Start launches a coroutine that waits a random time, then builds one looping tween on the head,
 * so villagers started together nod out of step.
 */
using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>A villager: after a moment of its own it nods its head for ever.</summary>
public sealed class NPC : Behaviour
{
    public const float MaxStartWait = 2f, NodDepth = 0.05f, NodSeconds = 1f;

    [Wired] public GameObject? head;
    [Wired] public GameObject? body;

    Sequence nod;

    protected override void Start() => StartCoroutine(startNod());

    IEnumerator startNod()
    {
        yield return new WaitForSeconds(GameRandom.Range(0f, MaxStartWait));
        // Without a wired head the coroutine ends here and nod keeps its default value.
        if (head == null) yield break;
        // Both moves are relative and cancel out, 0.05 down then 0.05 up, so endless rounds don't
        // drift.
        nod = Tweens.Sequence()
            .Append(head.Transform.LocalMoveY(-NodDepth, NodSeconds).Relative())
            .Append(head.Transform.LocalMoveY(NodDepth, NodSeconds).Relative())
            .Ease(Ease.InOutExpo)
            .Loops(-1);
    }

    public bool isNodding() => nod.IsActive;
}
