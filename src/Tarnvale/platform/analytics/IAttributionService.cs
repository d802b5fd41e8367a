namespace Tarnvale.Platform;

/// <summary>The install-attribution service: configured with the developer key and the store package, it takes named events.</summary>
public interface IAttributionService
{
    void SetDeveloperKey(string developerKey);
    void SetAppId(string packageId);
    /// <summary>Starts the service; its answers go to the named receiver object.</summary>
    void Initialize(string developerKey, string receiverObjectName);
    void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
