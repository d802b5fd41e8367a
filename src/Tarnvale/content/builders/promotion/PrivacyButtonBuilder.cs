using System.Numerics;
using Ostrel.View;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Promotion;

/// <summary>The privacy button a screen (the settings) puts among its buttons: a framed shield that opens the consent popup again, shown only where it is asked.</summary>
public static class PrivacyButtonBuilder
{
    public static PrivacyButton Build(GameObject parent, Vector2 anchor, Vector2 position, float size = 72f)
    {
        PrivacyButton? privacy = null;
        var button = ScreenKit.IconButton(parent, "PrivacyButton", ArtKeys.IconPrivacy, anchor, position, size, () => privacy!.showPrivacy());
        privacy = button.GameObject.AddComponent<PrivacyButton>();
        return privacy;
    }
}
