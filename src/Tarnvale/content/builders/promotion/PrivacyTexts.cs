/*
 * Holds one policy per label as compile-time strings, which PrivacyPopupBuilder.Build hands to the
 * popup's TextLoader together with the company.
 */
namespace Tarnvale.Content.Builders.Promotion;

/// <summary>The privacy texts built into the game for each of the maker's labels, shown until the service sends its own.</summary>
static class PrivacyTexts
{
    /// <summary>
    /// Blank lines part the paragraphs; no other breaks are needed, since the popup's label wraps
    /// at its width of 840. The promised way back from the settings rests on the button that
    /// PrivacyButtonBuilder makes.
    /// </summary>
    public const string Ostrel =
        "OSTREL PRIVACY POLICY\n\n" +
        "Our games keep a random device number, issued by our service, so that they can tell one device from another. " +
        "It is not your name, and it says nothing about you.\n\n" +
        "With your consent we also use your device's advertising identifier to learn which of our other games you discover " +
        "through our promotions, and which advertisements you watch in our games. This helps us show you games you may enjoy.\n\n" +
        "We never sell these numbers. You can withdraw your consent at any time: open the privacy window again from the " +
        "settings, or turn off interest-based ads on your device.";

    /// <summary>
    /// Goes to the loader beside the Ostrel text even though PromotionContent.Publisher is Ostrel.
    /// </summary>
    public const string Quell =
        "QUELL PRIVACY POLICY\n\n" +
        "Quell games keep a random device number from our service, so that your device can be told apart from others. " +
        "It holds no personal details.\n\n" +
        "If you agree, we also read your device's advertising identifier to measure which advertisements and promotions " +
        "of our games you see and open.\n\n" +
        "These numbers are never sold. You may change your mind at any time from the settings, or by turning off " +
        "interest-based ads on your device.";
}
