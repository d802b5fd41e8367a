namespace Tarnvale.Stage;

/// <summary>What to run when a power-up on the rider runs out.</summary>
public delegate void ActiveCallback();
