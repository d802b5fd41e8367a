using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>The pool of floating damage numbers shown over struck enemies.</summary>
public sealed class DamageManager : Singleton<DamageManager>
{
    public const string TemplateKey = TemplateKeys.Numbers;
    /// <summary>Numbers rise from a little above the struck point, in front of the scene.</summary>
    public const float RiseStart = 2f, NumberDepth = -8f, DigitSpacing = 0.4f;

    public List<Numbers> listNumbers = new();
    public int maxNumberCount = 40;
    public int nowIndex;

    static readonly Action<Numbers> setUp = static number => number.initNumbers();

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
        number.onDamageAction();
        return number;
    }
}
