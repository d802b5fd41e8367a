using Ostrel;
using Ostrel.Http;
using Tarnvale.Engine.Core;

namespace Tarnvale.Content.Builders;

/// <summary>
/// The in-house package's session object, kept across scenes: the session with its loaders, and the start-up
/// that runs it after the first frame, told to the cross-promotion controller (made before, with the scene's
/// persistent content). The game's window run makes it; tools and headless runs do not.
/// </summary>
public static class OstrelSessionContent
{
    public const string ObjectName = "OstrelSession";

    public static SessionLifeCycle Build()
    {
        var holder = new GameObject(ObjectName);
        Scenes.DontDestroyOnLoad(holder);
        var session = holder.AddComponent<SessionLifeCycle>();
        session.uuidLoader = holder.AddComponent<UUIDLoader>();
        session.accessDataLoader = holder.AddComponent<AccessDataLoader>();
        session.referrerRequester = holder.AddComponent<AndroidReferrerRequester>();
        session.referrerRequester.onMessageReceive += session.onGetReferrer;
        session.crossPromotion = CrossPromotion.instance;
        holder.AddComponent<OstrelStartUp>().sessionLifeCycle = session;
        return session;
    }
}
