namespace Tarnvale.Engine.Storage;

/// <summary>The type an entry of a preference store was written with.</summary>
public enum PreferenceKind { Int, Float, Bool, String }
