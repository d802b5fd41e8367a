using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Stage;

/// <summary>
/// A pool object that ends its life flying to the counters at the top of the screen: coins, and collected pieces.
/// The flight is stepped from Update rather than run as a coroutine, so that an object flying again allocates
/// nothing.
/// </summary>
public abstract class CornerFlyer : Behaviour
{
    public Transform? cameraTransform;
    public Vector3 addPosition = CornerFlight.AddPosition;

    bool flying;

    /// <summary>Takes the camera whose corner the flights aim at.</summary>
    protected void settingFlight()
    {
        cameraTransform = Camera.main?.Transform;
        addPosition = CornerFlight.AddPosition;
    }

    /// <summary>Starts the flight with this frame's step.</summary>
    protected void startFlight()
    {
        flying = true;
        updateEndedMove();
    }

    protected void stopFlight() => flying = false;

    protected override void Update()
    {
        if (flying) updateEndedMove();
    }

    /// <summary>One frame of the flight to the corner; once there, <see cref="onFlightEnded"/>.</summary>
    void updateEndedMove()
    {
        if (!CornerFlight.step(Transform, cameraTransform, addPosition, Time.DeltaTime)) return;
        flying = false;
        onFlightEnded();
    }

    /// <summary>What the object does on reaching the corner (it goes back to its pool).</summary>
    protected abstract void onFlightEnded();
}
