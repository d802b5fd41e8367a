using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>
/// One line of a chosen piece's (or pet's) stats: an icon and a text. A stat the piece does not carry (at most
/// 0.1) reads as zero with the icon greyed out and the text in the screen's grey.
/// </summary>
public sealed class SelectEquipmentStateUI
{
    /// <summary>Values up to this count as "not carried".</summary>
    public const float NoneAtMost = 0.1f;

    public Image? icon;
    public Label? text;
    /// <summary>The icon as painted and greyed out.</summary>
    public Sprite? iconSprite, graySprite;

    /// <summary>Shows <paramref name="shown"/> in <paramref name="colour"/>, or, for a value the piece does not carry, <paramref name="zero"/> greyed.</summary>
    public void show(float value, string shown, Color colour, string zero, Color none)
    {
        setShown(true);
        bool carried = value > NoneAtMost;
        if (icon != null) icon.Sprite = carried ? iconSprite : graySprite;
        if (text == null) return;
        text.Text = carried ? shown : zero;
        text.Color = carried ? colour : none;
    }

    public void setShown(bool shown)
    {
        icon?.GameObject.SetActive(shown);
        text?.GameObject.SetActive(shown);
    }
}
