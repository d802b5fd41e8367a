using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Platform;

/// <summary>
/// The device's ads settings page, shown over the game when the game asks for it: the "interest-based ads"
/// switch, which turns <see cref="DeviceAdSettings.interestBasedAds"/>, and a close button. Lives across scenes.
/// </summary>
public sealed class DeviceAdSettingsPage : Behaviour
{
    public const string OnText = "ON", OffText = "OFF";

    public Image? switchImage;
    public Sprite? onPicture, offPicture;
    public Label? stateLabel;

    // Made on a shown object, so it registers at once; hidden until the game asks for it.
    protected override void Awake()
    {
        DeviceAdSettings.openPage = show;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (DeviceAdSettings.openPage?.Target == this) DeviceAdSettings.openPage = null;
    }

    public bool isShown() => GameObject.ActiveSelf;

    public bool show()
    {
        GameObject.SetActive(true);
        refresh();
        return true;
    }

    public void onToggle()
    {
        DeviceAdSettings.interestBasedAds = !DeviceAdSettings.interestBasedAds;
        refresh();
    }

    public void onClose() => GameObject.SetActive(false);

    void refresh()
    {
        bool on = DeviceAdSettings.interestBasedAds;
        if (switchImage != null) switchImage.Sprite = on ? onPicture : offPicture;
        if (stateLabel != null) stateLabel.Text = on ? OnText : OffText;
    }
}
