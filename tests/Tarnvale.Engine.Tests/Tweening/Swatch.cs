using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Tweening;

/// <summary>A component with a colour and a fill amount, standing in for renderers and images.</summary>
public sealed class Swatch : Component, IColorTarget, IFillTarget
{
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; }
}
