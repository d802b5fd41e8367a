/*
 * Subscribes in Start to the CenterOnChild it was given, then recolours and rescales the dot each
 * time a centred index is announced.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Ostrel.View;

/// <summary>One navigation dot: lit and larger while its slide is the centred one.</summary>
public sealed class NavigationView : Behaviour
{
    public int index;
    public CenterOnChild? centerOnChild;
    public Image? dot;
    public Color lit = Color.White;
    public Color dim = Color.White.WithAlpha(0.35f);

    /// <summary>
    /// Remembers the object subscribed to, so OnDestroy unsubscribes from that one even if the
    /// public field has changed since.
    /// </summary>
    CenterOnChild? listening;

    protected override void Start()
    {
        listening = centerOnChild;
        if (listening != null) listening.onCenter += onCenter;
        // The event does not repeat past news, so the current state is drawn here; without a
        // CenterOnChild, dot 0 is lit.
        onCenter(listening?.centeredIndex ?? 0);
    }

    protected override void OnDestroy()
    {
        if (listening != null) listening.onCenter -= onCenter;
    }

    void onCenter(int centered)
    {
        bool isLit = centered == index;
        if (dot != null) dot.Color = isLit ? lit : dim;
        float size = isLit ? 1.25f : 1f;
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
