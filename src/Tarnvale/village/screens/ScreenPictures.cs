using System.Numerics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>How the screens show a piece's or a pet's picture: fitted to a size, at native size, or not at all.</summary>
public static class ScreenPictures
{
    /// <summary>The picture at native size, scaled so its larger side measures <paramref name="size"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public static void fit(Image? image, Sprite? picture, float size, float rotation)
    {
        if (image == null) return;
        GameUI.equipmentUIimageSetting(image, picture, size);
        image.Transform.LocalRotation = rotation;
    }

    /// <summary>The picture at its native size, unscaled and upright.</summary>
    public static void native(Image? image, Sprite? picture)
    {
        if (image == null) return;
        image.Sprite = picture;
        image.Enabled = picture != null;
        image.SetNativeSize();
        image.Transform.LocalScale = Vector3.One;
        image.Transform.LocalRotation = 0f;
    }

    /// <summary>No picture: nothing drawn, scale (0, 0, 1).</summary>
    public static void hide(Image? image)
    {
        if (image == null) return;
        image.Sprite = null;
        image.Enabled = false;
        image.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        image.Transform.LocalRotation = 0f;
    }

    public static bool isShown(Image? image) => image != null && image.Enabled && image.Sprite != null && image.Transform.LocalScale.X != 0f;
}
