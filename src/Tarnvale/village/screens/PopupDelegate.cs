namespace Tarnvale.Village;

/// <summary>An answer of the yes/no popup.</summary>
public delegate void PopupDelegate();
