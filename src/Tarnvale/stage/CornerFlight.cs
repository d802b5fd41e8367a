using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Stage;

/// <summary>
/// The flight of a collected piece or a coin toward the counters at the top of the screen: the target moves with
/// the camera, so it is taken anew every frame.
/// </summary>
public static class CornerFlight
{
    public const float Speed = 50f;
    /// <summary>Closer than this to the target the flight is over.</summary>
    public const float ArriveDistance = 1f;
    /// <summary>Where, relative to the camera, the top corner with the counters lies.</summary>
    public static readonly Vector3 AddPosition = new(4.5f, 8.7f, 0f);

    /// <summary>Moves one frame's step toward the camera's corner; true once it has arrived (or has no camera).</summary>
    public static bool step(Transform flyer, Transform? cameraTransform, Vector3 addPosition, float deltaTime)
    {
        if (cameraTransform == null) return true;
        var offset = cameraTransform.Position + addPosition - flyer.Position;
        float distance = offset.Length();
        if (distance < ArriveDistance) return true;
        flyer.Position += offset / distance * (Speed * deltaTime);
        return false;
    }
}
