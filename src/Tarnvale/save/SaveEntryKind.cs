namespace Tarnvale.Save;

/// <summary>What an entry holds: a number, a flag, or JSON text of one of the record shapes.</summary>
public enum SaveEntryKind { Int, Bool, Equipment, Pet, Inventory, SlotList }
