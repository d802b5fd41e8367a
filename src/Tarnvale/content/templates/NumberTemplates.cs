using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Stage;

namespace Tarnvale.Content.Templates;

/// <summary>The floating damage number and its digit; the digit pictures are found by key when shown.</summary>
static class NumberTemplates
{
    /// <summary>Numbers draw over everything in the world.</summary>
    public const int DigitOrder = 95;

    public static GameObject Numbers()
    {
        var root = GameObject.CreateTemplate("Numbers");
        root.AddComponent<Numbers>();
        root.SetActive(false);
        return root;
    }

    public static GameObject Number()
    {
        var root = GameObject.CreateTemplate("Number");
        var render = root.AddComponent<SpriteRenderer>();
        render.SortingOrder = DigitOrder;
        root.AddComponent<Number>().render = render;
        root.SetActive(false);
        return root;
    }
}
