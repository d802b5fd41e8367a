namespace Tarnvale.Village;

/// <summary>What a screen runs when it closes.</summary>
public delegate void UICallbackDelegate();
