namespace Tarnvale.Service.Faults;

/// <summary>Where a fault redirects to.</summary>
public enum RedirectFault
{
    None,
    /// <summary>Back to the same address, for ever.</summary>
    Loop,
    /// <summary>To the same address over plain http.</summary>
    Http,
    /// <summary>Once, to the same address, which then answers normally.</summary>
    Once,
}
