/*
 * Relays ad callbacks one way, from the wired service to the AdCommunicator singleton, without
 * deciding or storing anything about the ads. Enabling attaches one private handler per service
 * event and disabling detaches the same set, so the two lists have to stay in step. Each handler
 * passes its arguments unchanged to the manager's method of the same name. An event therefore gets
 * through only when the handlers are attached and the manager reference has been taken.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>
/// Receives the rewarded-video and interstitial service's events while it is enabled and hands them to the
/// advertising manager, which it takes when it starts: events that come before that are dropped.
/// </summary>
public sealed class AdEventObject : Behaviour
{
    /// <summary>
    /// May be null, in which case enabling attaches nothing. Keep the same object here from enable
    /// to disable: the handlers are removed from whatever this field holds at that moment, so a
    /// swap in between would leave them attached to the earlier service.
    /// </summary>
    [Wired] public IVideoAdService? service;

    /// <summary>
    /// Null until Start has run, and still null afterwards if no manager existed then; the handlers
    /// test it with ?. and do nothing in that case.
    /// </summary>
    AdCommunicator? adCommunicator;

    /// <summary>
    /// Attaches by +=, which does not check for duplicates: a second run without OnDisable in
    /// between would deliver every event twice. A new event needs three edits: a line here, its
    /// counterpart in OnDisable and a forwarding handler.
    /// </summary>
    protected override void OnEnable()
    {
        // A service assigned after this return is not picked up until the object is next enabled.
        if (service == null) return;
        service.OnSdkInitializedEvent += OnSdkInitializedEvent;
        service.OnRewardedVideoLoadedEvent += OnRewardedVideoLoadedEvent;
        service.OnRewardedVideoFailedEvent += OnRewardedVideoFailedEvent;
        service.OnRewardedVideoExpiredEvent += OnRewardedVideoExpiredEvent;
        service.OnRewardedVideoShownEvent += OnRewardedVideoShownEvent;
        service.OnRewardedVideoClickedEvent += OnRewardedVideoClickedEvent;
        service.OnRewardedVideoFailedToPlayEvent += OnRewardedVideoFailedToPlayEvent;
        service.OnRewardedVideoReceivedRewardEvent += OnRewardedVideoReceivedRewardEvent;
        service.OnRewardedVideoClosedEvent += OnRewardedVideoClosedEvent;
        service.OnRewardedVideoLeavingApplicationEvent += OnRewardedVideoLeavingApplicationEvent;
        service.OnInterstitialLoadedEvent += OnInterstitialLoadedEvent;
        service.OnInterstitialFailedEvent += OnInterstitialFailedEvent;
        service.OnInterstitialShownEvent += OnInterstitialShownEvent;
        service.OnInterstitialClickedEvent += OnInterstitialClickedEvent;
        service.OnInterstitialDismissedEvent += OnInterstitialDismissedEvent;
        service.OnInterstitialExpiredEvent += OnInterstitialExpiredEvent;
        // These last five belong to neither the rewarded video nor the interstitial; they have
        // their own load, failure, click, expand and collapse events.
        service.OnAdLoadedEvent += OnAdLoadedEvent;
        service.OnAdFailedEvent += OnAdFailedEvent;
        service.OnAdClickedEvent += OnAdClickedEvent;
        service.OnAdExpandedEvent += OnAdExpandedEvent;
        service.OnAdCollapsedEvent += OnAdCollapsedEvent;
    }

    protected override void OnDisable()
    {
        if (service == null) return;
        // The method name builds a new delegate here, but delegates compare by target and method,
        // so it matches the one added in OnEnable. Removing a handler that was not attached does
        // nothing.
        service.OnSdkInitializedEvent -= OnSdkInitializedEvent;
        service.OnRewardedVideoLoadedEvent -= OnRewardedVideoLoadedEvent;
        service.OnRewardedVideoFailedEvent -= OnRewardedVideoFailedEvent;
        service.OnRewardedVideoExpiredEvent -= OnRewardedVideoExpiredEvent;
        service.OnRewardedVideoShownEvent -= OnRewardedVideoShownEvent;
        service.OnRewardedVideoClickedEvent -= OnRewardedVideoClickedEvent;
        service.OnRewardedVideoFailedToPlayEvent -= OnRewardedVideoFailedToPlayEvent;
        service.OnRewardedVideoReceivedRewardEvent -= OnRewardedVideoReceivedRewardEvent;
        service.OnRewardedVideoClosedEvent -= OnRewardedVideoClosedEvent;
        service.OnRewardedVideoLeavingApplicationEvent -= OnRewardedVideoLeavingApplicationEvent;
        service.OnInterstitialLoadedEvent -= OnInterstitialLoadedEvent;
        service.OnInterstitialFailedEvent -= OnInterstitialFailedEvent;
        service.OnInterstitialShownEvent -= OnInterstitialShownEvent;
        service.OnInterstitialClickedEvent -= OnInterstitialClickedEvent;
        service.OnInterstitialDismissedEvent -= OnInterstitialDismissedEvent;
        service.OnInterstitialExpiredEvent -= OnInterstitialExpiredEvent;
        service.OnAdLoadedEvent -= OnAdLoadedEvent;
        service.OnAdFailedEvent -= OnAdFailedEvent;
        service.OnAdClickedEvent -= OnAdClickedEvent;
        service.OnAdExpandedEvent -= OnAdExpandedEvent;
        service.OnAdCollapsedEvent -= OnAdCollapsedEvent;
    }

    /// <summary>
    /// Reads the singleton once, so AdCommunicator.Instance has to be set before this runs; a
    /// manager that appears or is replaced later is not noticed.
    /// </summary>
    protected override void Start() => adCommunicator = AdCommunicator.Instance;

    void OnSdkInitializedEvent(string adUnitId) => adCommunicator?.OnSdkInitializedEvent(adUnitId);
    void OnRewardedVideoLoadedEvent(string adUnitId) => adCommunicator?.OnRewardedVideoLoadedEvent(adUnitId);
    void OnRewardedVideoFailedEvent(string adUnitId, string error) => adCommunicator?.OnRewardedVideoFailedEvent(adUnitId, error);
    void OnRewardedVideoExpiredEvent(string adUnitId) => adCommunicator?.OnRewardedVideoExpiredEvent(adUnitId);
    void OnRewardedVideoShownEvent(string adUnitId) => adCommunicator?.OnRewardedVideoShownEvent(adUnitId);
    void OnRewardedVideoClickedEvent(string adUnitId) => adCommunicator?.OnRewardedVideoClickedEvent(adUnitId);
    void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error) => adCommunicator?.OnRewardedVideoFailedToPlayEvent(adUnitId, error);
    /// <summary>
    /// Grants nothing itself: label and amount only pass through. What the player gains is in the
    /// callback given to AdCommunicator.showVideo, as RewardVideoOffer.accept does.
    /// </summary>
    void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount) => adCommunicator?.OnRewardedVideoReceivedRewardEvent(adUnitId, label, amount);
    void OnRewardedVideoClosedEvent(string adUnitId) => adCommunicator?.OnRewardedVideoClosedEvent(adUnitId);
    void OnRewardedVideoLeavingApplicationEvent(string adUnitId) => adCommunicator?.OnRewardedVideoLeavingApplicationEvent(adUnitId);
    void OnInterstitialLoadedEvent(string adUnitId) => adCommunicator?.OnInterstitialLoadedEvent(adUnitId);
    void OnInterstitialFailedEvent(string adUnitId, string error) => adCommunicator?.OnInterstitialFailedEvent(adUnitId, error);
    void OnInterstitialShownEvent(string adUnitId) => adCommunicator?.OnInterstitialShownEvent(adUnitId);
    void OnInterstitialClickedEvent(string adUnitId) => adCommunicator?.OnInterstitialClickedEvent(adUnitId);
    void OnInterstitialDismissedEvent(string adUnitId) => adCommunicator?.OnInterstitialDismissedEvent(adUnitId);
    void OnInterstitialExpiredEvent(string adUnitId) => adCommunicator?.OnInterstitialExpiredEvent(adUnitId);
    void OnAdLoadedEvent(string adUnitId, float height) => adCommunicator?.OnAdLoadedEvent(adUnitId, height);
    void OnAdFailedEvent(string adUnitId, string error) => adCommunicator?.OnAdFailedEvent(adUnitId, error);
    void OnAdClickedEvent(string adUnitId) => adCommunicator?.OnAdClickedEvent(adUnitId);
    void OnAdExpandedEvent(string adUnitId) => adCommunicator?.OnAdExpandedEvent(adUnitId);
    void OnAdCollapsedEvent(string adUnitId) => adCommunicator?.OnAdCollapsedEvent(adUnitId);
}
