namespace Tarnvale.Platform;

/// <summary>The desktop's install attribution: its start and each custom event are lines of events.log (the key never is).</summary>
public sealed class LocalAttributionService : IAttributionService
{
    public const string ServiceName = "attribution", InitName = "init";

    /// <summary>The attribution service the game reports to.</summary>
    public static IAttributionService Current { get; set; } = new LocalAttributionService();

    public string PackageId { get; private set; } = "";
    public bool HasDeveloperKey { get; private set; }
    public string ReceiverObjectName { get; private set; } = "";

    public void SetDeveloperKey(string developerKey) => HasDeveloperKey = developerKey.Length > 0;

    public void SetAppId(string packageId) => PackageId = packageId;

    public void Initialize(string developerKey, string receiverObjectName)
    {
        HasDeveloperKey = developerKey.Length > 0;
        ReceiverObjectName = receiverObjectName;
        EventLog.append(ServiceName, InitName, label: PackageId);
    }

    public void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        EventLog.append(ServiceName, eventName, values: values);
}
