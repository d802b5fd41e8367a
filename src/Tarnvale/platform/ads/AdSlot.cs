namespace Tarnvale.Platform;

/// <summary>One kind of ad of the local service: the unit asked for last and where its ad stands.</summary>
internal sealed class AdSlot
{
    public enum State { Idle, Loading, Ready, Showing }

    public string unitId = "";
    public State state;
    /// <summary>Real seconds at which the ad became ready; a ready ad expires <see cref="LocalAdService.expirySeconds"/> later.</summary>
    public float readySince;

    public bool isReady(string adUnitId) => state == State.Ready && unitId == adUnitId;
}
