namespace Tarnvale.Engine.Core;

/// <summary>Something with a colour that tweens can fade and tint (sprite renderers, UI images, labels).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something with a fill amount 0..1 that tweens can change (UI images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
