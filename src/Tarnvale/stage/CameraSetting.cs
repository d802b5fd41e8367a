using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Stage;

/// <summary>The side the camera leads toward.</summary>
public enum CameraMoveState { STATE_LEFT = 0, STATE_RIGHT = 1 }

/// <summary>
/// Sizes the orthographic camera so the whole design resolution fits the screen, and eases it after the rider with
/// a lead toward the riding direction, never showing beyond the strip's ends.
/// </summary>
public sealed class CameraSetting : Behaviour
{
    /// <summary>The camera's depth; following never changes it.</summary>
    public const float CameraZ = -10f;

    public float gameWidth = 1280f;
    public float gameHeight = 720f;
    public int unitSize = 48;
    public Camera? mainCamera;

    float cameraWidthSize;
    float cameraHeightSize;
    float standardXpos;
    CameraMoveState cameraMoveState = CameraMoveState.STATE_RIGHT;

    // Sized before any Start, so the stage controller's start-up already reads the view's size.
    protected override void Awake() => fitToScreen();

    /// <summary>Applies the size rule for the current screen and measures the view's half extents.</summary>
    public void fitToScreen()
    {
        if (mainCamera == null) return;
        mainCamera.OrthographicSize = orthographicSizeFor(gameWidth, gameHeight, unitSize, Screen.Width / (float)Screen.Height);
        // The view's top-right corner with the camera at the origin.
        cameraWidthSize = mainCamera.HalfWidth;
        cameraHeightSize = mainCamera.OrthographicSize;
    }

    /// <summary>Half the visible height that fits the whole design height, or the whole design width on narrower screens.</summary>
    public static float orthographicSizeFor(float gameWidth, float gameHeight, int unitSize, float screenAspect) =>
        gameWidth / gameHeight <= screenAspect
            ? gameHeight / unitSize * 0.5f
            : gameWidth / unitSize / screenAspect * 0.5f;

    public float getCameraWidth() => cameraWidthSize;
    public float getCameraHeight() => cameraHeightSize;
    public float getStandardXpos() => standardXpos;
    public CameraMoveState getMoveState() => cameraMoveState;

    /// <summary>Sets the lead and puts the camera at the strip's left end.</summary>
    public void setPlayerXpos(float x, float startWidthSize)
    {
        standardXpos = x;
        Transform.Position = new Vector3(startWidthSize, 0f, CameraZ);
    }

    /// <summary>On a turn, the lead swaps sides so the view shows more of the road ahead.</summary>
    public void setMoveState(float direction)
    {
        var state = direction > 0 ? CameraMoveState.STATE_RIGHT : CameraMoveState.STATE_LEFT;
        if (state == cameraMoveState) return;
        cameraMoveState = state;
        standardXpos = -standardXpos;
    }

    /// <summary>One frame of following: eases toward the anchor by a share of the gap that grows with the gap.</summary>
    public void moveCamera(float startWidthSize, float endWidthSize, Vector3 playerPosition)
    {
        var position = Transform.Position;
        float x = position.X + followStep(position.X + standardXpos, playerPosition.X);
        if (x - cameraWidthSize < startWidthSize) x = startWidthSize + cameraWidthSize;
        else if (x + cameraWidthSize > endWidthSize) x = endWidthSize - cameraWidthSize;
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>
    /// The camera's step toward the anchor: the gap c times c² / 100 taken in whole hundredths (halves to even),
    /// so gaps below about 0.71 do not move it at all.
    /// </summary>
    public static float followStep(float anchorX, float playerX)
    {
        float c = MathF.Abs(playerX - anchorX);
        float s = anchorX > playerX ? -1f : 1f;
        float p = MathF.Round(c * (c * 0.01f) * 100f, MidpointRounding.ToEven);
        return s * c * (p * 0.01f);
    }

    /// <summary>Ends any tween moving the camera (the following itself runs frame by frame).</summary>
    public void stopCameraMove() => Tweens.Kill(Transform);

    /// <summary>The defeat: the view slides left and zooms in on the fallen rider.</summary>
    public void onDieAnimation()
    {
        Transform.MoveX(-2.5f, 1f).Relative();
        StartCoroutine(zoomCamera());
    }

    /// <summary>Shrinks the view by 25 units a second until it is 4 or less.</summary>
    public IEnumerator zoomCamera()
    {
        if (mainCamera == null) yield break;
        do
        {
            yield return null;
            mainCamera.OrthographicSize -= 25f * Time.DeltaTime;
        } while (mainCamera.OrthographicSize > 4f);
    }
}
