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
    /// <summary>The access answer without its promotion ("cp").</summary>
    NoPromotion,
    /// <summary>The access answer's promotion of a "type" the client does not know.</summary>
    UnknownType,
    /// <summary>The privacy answer with "success" false.</summary>
    Refused,
    /// <summary>The privacy answer of a new version whose "privacyPolicy" is empty.</summary>
    EmptyText,
    /// <summary>The privacy answer of a new version with a policy of some 900 KB (inside the client's 1 MB).</summary>
    HugeText,
}
