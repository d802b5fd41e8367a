using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// A floating damage number of up to seven digits, centred on its own position, that rises and fades away.
/// Values of ten million and more, which seven digits cannot hold, show the largest number they can.
/// </summary>
public sealed class Numbers : Behaviour
{
    public const string DigitTemplateKey = TemplateKeys.Number;
    public const int DigitCount = 7;
    public const int LargestShown = 9_999_999;
    public const float RiseSeconds = 2f, FadeSeconds = 1f;
    /// <summary>From this scale up a number is shown in the large digits (a critical blow's is shown at 2).</summary>
    public const float LargeFromScale = 2f;

    public List<Number> listNumbers = new();
    public int index;
    public float distance;
    public Color color = Color.White;

    // Ten places: enough for any int; only the first numDigits are meaningful after digitArr.
    readonly int[] digits = new int[10];
    int baseOrder = int.MinValue;
    Tween riseTween;
    Action? onRiseEnded;

    /// <summary>Makes the seven digit objects under this number, all hidden, and hides the number.</summary>
    public void initNumbers()
    {
        onRiseEnded = resetNumbers;
        if (listNumbers.Count == 0)
        {
            var template = AssetManager.Instance?.LoadObject(DigitTemplateKey);
            if (template != null)
                for (int i = 0; i < DigitCount; i++)
                {
                    var copy = Instantiate(template, Transform);
                    var digit = copy.GetComponent<Number>();
                    if (digit != null) listNumbers.Add(digit);
                }
        }
        for (int i = 0; i < listNumbers.Count; i++) listNumbers[i].GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Draws this number's digits <paramref name="step"/> orders above the template's, over every number shown before it.</summary>
    public void drawAbove(int step)
    {
        for (int i = 0; i < listNumbers.Count; i++)
        {
            var render = listNumbers[i].render;
            if (render == null) continue;
            if (baseOrder == int.MinValue) baseOrder = render.SortingOrder;
            render.SortingOrder = baseOrder + step;
        }
    }

    /// <summary>Hides the digits and the number: back in the pool.</summary>
    public void resetNumbers()
    {
        riseTween.Kill();
        riseTween = default;
        for (int i = 0; i < listNumbers.Count; i++)
        {
            var digit = listNumbers[i];
            if (digit.render != null) Tweens.Kill(digit.render);
            digit.GameObject.SetActive(false);
        }
        GameObject.SetActive(false);
    }

    public void setIndex(int i, Color col, float dis)
    {
        index = i;
        color = col;
        distance = dis;
        settingIndexNumbers();
    }

    /// <summary>Lays the digits of <see cref="index"/> out centred, spaced by <see cref="distance"/>, tinted with <see cref="color"/>.</summary>
    public void settingIndexNumbers()
    {
        int value = Math.Clamp(index, 0, LargestShown);
        int n = numDigits(value);
        digitArr(value);
        float left = -distance * (n - 1) / 2f;
        bool large = Transform.LocalScale.X >= LargeFromScale;
        for (int k = 0; k < listNumbers.Count; k++)
        {
            var digit = listNumbers[k];
            if (k >= n || digits[k] > 9)
            {
                digit.GameObject.SetActive(false);
                continue;
            }
            digit.Transform.LocalPosition = new Vector3(left + distance * k, 0f, 0f);
            digit.large = large;
            digit.setNumber(digits[k], color);
        }
    }

    /// <summary>The world rectangle its shown digits cover; zero-sized at its position when none is shown.</summary>
    public void worldBounds(out Vector2 min, out Vector2 max)
    {
        var at = Transform.Position;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int k = 0; k < listNumbers.Count; k++)
        {
            var digit = listNumbers[k];
            var sprite = digit.render?.Sprite;
            if (sprite == null || !digit.GameObject.ActiveSelf) continue;
            var scale = digit.Transform.LossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var p = digit.Transform.Position;
            var low = new Vector2(p.X, p.Y) - sprite.Pivot * size;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, low + size);
        }
        if (min.X > max.X) min = max = new Vector2(at.X, at.Y);
    }

    /// <summary>Rises by 1 over two seconds, fading out in the second; at the top it goes back to the pool.</summary>
    public void onDamageAction()
    {
        riseTween.Kill();
        for (int k = 0; k < listNumbers.Count; k++)
            if (listNumbers[k].render is { } render) Tweens.Kill(render);
        riseTween = Transform.MoveY(1f, RiseSeconds).Relative().OnComplete(onRiseEnded ??= resetNumbers);
        damageActionEnd(RiseSeconds - FadeSeconds);
    }

    /// <summary>Fades the shown digits out over the last second, starting <paramref name="i"/> seconds from now.
    /// A hidden digit is given its colour again when it is next shown.</summary>
    void damageActionEnd(float i)
    {
        for (int k = 0; k < listNumbers.Count; k++)
        {
            var digit = listNumbers[k];
            if (digit.render != null && digit.GameObject.ActiveSelf) digit.render.Fade(0f, FadeSeconds).Delay(i);
        }
    }

    /// <summary>How many decimal digits <paramref name="n"/> has: 1 for 0 to 9, up to 10.</summary>
    public static int numDigits(int n)
    {
        if (n < 0) n = n == int.MinValue ? int.MaxValue : -n;
        int count = 1;
        while (n >= 10)
        {
            n /= 10;
            count++;
        }
        return count;
    }

    /// <summary>The decimal digits of <paramref name="n"/>, most significant first, in a buffer this number reuses.</summary>
    public int[] digitArr(int n)
    {
        if (n < 0) n = n == int.MinValue ? int.MaxValue : -n;
        int count = numDigits(n);
        for (int k = count - 1; k >= 0; k--)
        {
            digits[k] = n % 10;
            n /= 10;
        }
        return digits;
    }
}
