/*
 * Holds fixed starting data, with no logic of its own. The picture names tie the games to the
 * drawing code: PromotionPainter looks up the part before the last dash in its own table and reads
 * the rest as a scene number or "icon", so a new game needs an entry there too. ConsentRegions
 * compares case-sensitively, so its codes match only in upper case.
 */
using Tarnvale.Service.Storage;

namespace Tarnvale.Service.Promotions;

/// <summary>
/// What a new service database starts with: three made-up games of ours to promote (their pictures are painted
/// by <see cref="PromotionPainter"/>), the interstitial interval it sends, and the privacy texts by region.
/// </summary>
public static class PromotionSeed
{
    public const int InterstitialIntervalSeconds = 120;

    /// <summary>
    /// The "slide" games list several pictures and the "image" game one. Picture names must differ
    /// between games, since PictureStore uses them as file names and would otherwise give two games
    /// the same picture.
    /// </summary>
    public static readonly PromotedGame[] Games =
    [
        new(2, "Emberfall Keep", "slide", "https://tarnvale.example/games/emberfall-keep", 201,
            ["emberfall-1", "emberfall-2", "emberfall-3"], "emberfall-icon"),
        new(3, "Tidewarden", "image", "https://tarnvale.example/games/tidewarden", 301, ["tidewarden-1"], "tidewarden-icon"),
        new(4, "Skyloom Gardens", "slide", "https://tarnvale.example/games/skyloom-gardens", 401,
            ["skyloom-1", "skyloom-2"], "skyloom-icon"),
    ];

    /// <summary>
    /// The doubled backslashes leave a literal backslash and n in the text, not a line break, so a
    /// new text should be written the same way.
    /// </summary>
    public static readonly PrivacyPolicy[] PrivacyPolicies =
    [
        new("*", 3,
            "Tarnvale Privacy Policy\\n\\nWe keep a random device number so that our games can tell one device from another. " +
            "With your consent we also use your device's advertising identifier to measure which of our games you discover " +
            "and which advertisements you watch.\\n\\nWe never sell these numbers, and you can withdraw your consent at any " +
            "time from the settings screen."),
        new("DE", 3,
            "Datenschutzerklärung von Tarnvale\\n\\nWir speichern eine zufällige Gerätenummer, damit unsere Spiele Geräte " +
            "unterscheiden können. Mit Ihrer Einwilligung nutzen wir auch die Werbe-ID Ihres Geräts.\\n\\nSie können Ihre " +
            "Einwilligung jederzeit in den Einstellungen widerrufen."),
        new("FR", 3,
            "Politique de confidentialité de Tarnvale\\n\\nNous conservons un numéro d'appareil aléatoire afin que nos jeux " +
            "distinguent les appareils. Avec votre accord, nous utilisons aussi l'identifiant publicitaire de votre appareil." +
            "\\n\\nVous pouvez retirer votre accord à tout moment depuis l'écran des réglages."),
    ];

    /// <summary>The regions whose players are asked for consent.</summary>
    public static readonly HashSet<string> ConsentRegions =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT",
        "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "AE",
    ];
}
