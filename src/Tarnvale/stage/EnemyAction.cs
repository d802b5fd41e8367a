using System.Collections;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Stage;

/// <summary>Makes the parts of an enemy body bob up and down for ever, each part by its own height.</summary>
public sealed class EnemyAction : Behaviour
{
    /// <summary>Keep the tweening facility's default easing instead of the in-out-expo swing.</summary>
    public bool easeOut;
    public List<MovePart> listFiles = new();

    public void onAction() => StartCoroutine(actionActive());

    /// <summary>After a random pause (so bodies do not bob in step), loops every part down and back up.</summary>
    public IEnumerator actionActive()
    {
        yield return new WaitForSeconds(GameRandom.Range(0f, 2f));
        foreach (var part in listFiles)
        {
            if (part.fileTransform == null) continue;
            var bob = Tweens.Sequence()
                .Append(part.fileTransform.LocalMoveY(-part.moveDistance, 1f).Relative())
                .Append(part.fileTransform.LocalMoveY(part.moveDistance, 1f).Relative());
            bob.Loops(-1);
            if (!easeOut) bob.Ease(Ease.InOutExpo);
        }
    }
}

/// <summary>A part of an enemy body and how far it bobs.</summary>
[Serializable]
public sealed class MovePart
{
    public Transform? fileTransform;
    public float moveDistance;
}
