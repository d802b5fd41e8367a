using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// The pool of floating damage numbers shown over struck enemies. Numbers shown in one frame where an earlier one of
/// that frame already stands (a skill's blow and the rider's on the same enemy) are lifted clear above it, so they
/// never overlap: all numbers rise alike, so what is apart when shown stays apart. A newer number always draws over
/// the older ones still rising, so the latest blow reads whole.
/// </summary>
public sealed class DamageManager : Singleton<DamageManager>
{
    public const string TemplateKey = TemplateKeys.Numbers;
    /// <summary>Numbers rise from a little above the struck point, in front of the scene.</summary>
    public const float RiseStart = 2f, NumberDepth = -8f, DigitSpacing = 0.4f;
    /// <summary>World units between two stacked numbers.</summary>
    public const float StackGap = 0.1f;

    public List<Numbers> listNumbers = new();
    public int maxNumberCount = 40;
    public int nowIndex;

    static readonly Action<Numbers> setUp = static number => number.initNumbers();
    readonly List<Numbers> shownThisFrame = new();
    int shownFrame = -1, shownCount;

    public void initObjects()
    {
        if (listNumbers.Count > 0) return;
        var template = AssetManager.Instance?.LoadObject(TemplateKey);
        if (template == null) return;
        PoolCursor.fill("NumberUIs", template, maxNumberCount, listNumbers, setUp);
    }

    /// <summary>Shows <paramref name="index"/> rising from <paramref name="position"/>; nothing when every number is busy.</summary>
    public Numbers? createActionDamage(int index, Color color, Vector3 position, float scale)
    {
        var number = PoolCursor.take(listNumbers, ref nowIndex);
        if (number == null) return null;
        number.Transform.Position = new Vector3(position.X, position.Y + RiseStart, NumberDepth);
        number.Transform.LocalScale = new Vector3(scale, scale, 1f);
        number.setIndex(index, color, DigitSpacing);
        number.drawAbove(++shownCount);
        stackClear(number);
        number.onDamageAction();
        return number;
    }

    /// <summary>Lifts the new number above every number of this frame that it would overlap.</summary>
    void stackClear(Numbers number)
    {
        if (shownFrame != Time.FrameCount)
        {
            shownFrame = Time.FrameCount;
            shownThisFrame.Clear();
        }
        // Each lift can only meet a number higher up, so one pass per number shown is enough.
        for (int pass = 0; pass < shownThisFrame.Count; pass++)
        {
            number.worldBounds(out var min, out var max);
            bool moved = false;
            for (int i = 0; i < shownThisFrame.Count; i++)
            {
                shownThisFrame[i].worldBounds(out var otherMin, out var otherMax);
                if (max.X <= otherMin.X || min.X >= otherMax.X || max.Y <= otherMin.Y || min.Y >= otherMax.Y) continue;
                number.Transform.Position += new Vector3(0f, otherMax.Y - min.Y + StackGap, 0f);
                moved = true;
                break;
            }
            if (!moved) break;
        }
        shownThisFrame.Add(number);
    }
}
