namespace Tarnvale.Service.Faults;

/// <summary>What a fault sends in place of the right body.</summary>
public enum BodyFault
{
    None,
    /// <summary>JSON cut off in the middle of a value.</summary>
    BadJson,
    /// <summary>The right body announced whole, half of it sent, then the connection closed.</summary>
    Truncated,
    /// <summary>No body at all.</summary>
    Empty,
    /// <summary>50 MB of JSON, sent without announcing a length.</summary>
    Huge,
    /// <summary>The right keys holding values of the wrong types.</summary>
    WrongTypes,
    /// <summary>Resource addresses whose last part is not a plain file name ("..%2F..%2Fx", "con", ".profile" …).</summary>
    HostileIds,
    /// <summary>Bytes that are no picture.</summary>
    NotPicture,
    /// <summary>A PNG whose header claims 16000 × 16000 pixels.</summary>
    BigPicture,
}
