using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>Starts the install-attribution service with the developer key and the store package. Lives across scene changes.</summary>
public sealed class AttributionManager : Behaviour
{
    public static AttributionManager? Instance;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        var settings = GameSettings.Current;
        var service = LocalAttributionService.Current;
        service.SetDeveloperKey(settings.attributionDevKey);
        service.SetAppId(settings.attributionPackageId);
        // The service's answers go to its own receiver, named after this object.
        service.Initialize(settings.attributionDevKey, GameObject.Name);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
