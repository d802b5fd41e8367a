using System.Numerics;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Physics;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Stage;

/// <summary>Steering: the rider moves only while a finger is held, toward the half of the screen it is on.</summary>
public sealed partial class GameScene
{
    /// <summary>A touch this close to the open store flag (x and y) is a touch on the flag.</summary>
    public const float FlagTouchDistance = 1.2f;

    UICallbackDelegate? afterInventory;
    // The hits of a touch the controller makes up itself (a stop at the tutorial's store).
    static readonly List<Collider2D> noHits = new();

    public void onTouchBegan(List<Collider2D> hits, TouchPosition touch)
    {
        touchCancel = false;
        touchEndedcallback = false;
        if (storeFlag == null || storeFlagComponent == null || !storeFlagComponent.flagOpenState() || touchEvent == null) return;
        var world = touchEvent.getTouchPositionObject(touch.position);
        var flag = storeFlag.Transform.Position;
        if (Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(flag.X, flag.Y)) >= FlagTouchDistance) return;
        // The rider changes into what was equipped once the inventory closes.
        storeFlagComponent.onClick(afterInventory ??= refreshPlayerData);
        playSound(SoundTags.UiFlagClick);
        touchCancel = true;
        tutorialManager?.onInventoryOpen();
    }

    public void onTouchMoved(List<Collider2D> hits, TouchPosition touch)
    {
        if (touchCancel || (tutorialManager?.touchBlack ?? false)) return;
        float direction = touch.position.X / Screen.Width < 0.5f ? -1f : 1f;
        playerComponent?.move(direction);
        cameraComponent?.setMoveState(direction);
        tutorialManager?.onStartTouchEnd();
    }

    public void onTouchEnded(List<Collider2D> hits, TouchPosition touch)
    {
        touchEndedcallback = true;
        if (touchCancel) return;
        cameraComponent?.stopCameraMove();
        playerComponent?.stop();
    }
}
