namespace Tarnvale.Engine.Input;

/// <summary>The phase of the primary pointer (the mouse stands for a finger).</summary>
public enum PointerPhase { None, Began, Moved, Stationary, Ended, Canceled }
