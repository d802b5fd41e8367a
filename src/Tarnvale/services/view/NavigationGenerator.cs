/*
 * Replaces the whole row for a new slide count, giving each copied dot its index and the shared
 * CenterOnChild, then sends the centring back to slide 0.
 */
using System.Numerics;
using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>Makes one navigation dot per slide from the dot template, in a row centred under the slides.</summary>
public sealed class NavigationGenerator : Behaviour
{
    public GameObject? dotTemplate;
    public CenterOnChild? centerOnChild;
    public float spacing = 56f;

    readonly List<GameObject> dots = new();

    public void generate(int count)
    {
        foreach (var old in dots) GameObject.Destroy(old);
        dots.Clear();
        if (dotTemplate == null) return;
        // Half the row's width left of centre: 3 dots at spacing 56 start at -56 and stand at -56,
        // 0 and 56.
        float first = -(count - 1) * spacing / 2f;
        for (int i = 0; i < count; i++)
        {
            var dot = GameObject.Instantiate(dotTemplate, Transform);
            dot.Name = "Dot" + i;
            dot.Transform.LocalPosition = new Vector3(first + i * spacing, 0f, 0f);
            var view = dot.GetComponent<NavigationView>()!;
            view.index = i;
            view.centerOnChild = centerOnChild;
            dots.Add(dot);
        }
        centerOnChild?.reset();
    }
}
