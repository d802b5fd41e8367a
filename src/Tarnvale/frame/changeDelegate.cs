namespace Tarnvale.Frame;

/// <summary>What runs when the portal change animation has finished its fade.</summary>
public delegate void changeDelegate();
