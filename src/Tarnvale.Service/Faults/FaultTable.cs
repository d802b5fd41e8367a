namespace Tarnvale.Service.Faults;

/// <summary>
/// The faults in play, changed from the command line and the admin endpoint while requests are answered on
/// other threads: the first fault that matches a request is played. Also whether the service presents a
/// certificate that no client has pinned.
/// </summary>
public sealed class FaultTable
{
    volatile Fault[] faults = [];
    volatile bool unpinnedCertificate;

    public IReadOnlyList<Fault> Faults => faults;

    public bool UnpinnedCertificate
    {
        get => unpinnedCertificate;
        set => unpinnedCertificate = value;
    }

    public void Replace(IEnumerable<Fault> with) => faults = with.ToArray();

    public void Clear()
    {
        faults = [];
        unpinnedCertificate = false;
    }

    public Fault? Find(ServiceRequest request)
    {
        foreach (var fault in faults)
            if (fault.Matches(request)) return fault;
        return null;
    }
}
