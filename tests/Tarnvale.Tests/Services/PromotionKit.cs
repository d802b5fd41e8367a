using System.Diagnostics;
using Ostrel;
using Ostrel.Http;
using Tarnvale.Platform;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Tests.Services;

/// <summary>Promotions made up for a test, with their pictures put in the picture cache so no network is needed.</summary>
static class PromotionKit
{
    /// <summary>A port nothing listens on: a picture not in the cache fails at once.</summary>
    public const string NowhereHost = "https://127.0.0.1:9";

    public static string UrlOf(string resourceId) => NowhereHost + "/promotion/" + resourceId;

    /// <summary>A small picture of one colour in the cache under <paramref name="resourceId"/>.</summary>
    public static void SeedPicture(string resourceId, byte shade = 200)
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = i % 4 == 3 ? (byte)255 : shade;
        Assert.True(new ImageTool().trySaveTexture(resourceId, new Texture(resourceId, 4, 4, pixels), out string? problem), problem);
    }

    /// <summary>
    /// Points the package at a test's service as the start-up would, with a device UUID already saved (for a game
    /// built without the session object, such as a stage run); <see cref="ServiceWorld.ResetPackage"/> undoes it.
    /// </summary>
    public static void Connect(ServiceFixture service, string uuid = "0a1b2c3d-0000-4000-8000-00000000abcd")
    {
        Config.GAME_ID = 1;
        OstrelHttpConfig.HOST = service.Server.Url;
        HttpsTransport.configure(TimeSpan.FromSeconds(2), [service.Server.Fingerprint]);
        PlainPreferences.Current.SetString(UUIDLoader.PREF_UUID, uuid);
        UUIDLoader.uuid = uuid;
    }

    /// <summary>Catches the addresses the game opens in the browser while it lives.</summary>
    public sealed class OpenedPages : IDisposable
    {
        readonly Func<ProcessStartInfo, bool> before = UrlOpener.launcher;
        public readonly List<string> Urls = new();

        public OpenedPages() => UrlOpener.launcher = start =>
        {
            Urls.Add(start.ArgumentList[^1]);
            return true;
        };

        public void Dispose() => UrlOpener.launcher = before;
    }

    /// <summary>Holds this promotion as if the access answer had brought it.</summary>
    public static CrossPromotionData Promote(PromotionType type, params string[] resourceIds)
    {
        var promotion = new CrossPromotionData
        {
            gameId = 7, type = type, resourceUrl = resourceIds.Select(UrlOf).ToArray(), storeUrl = "https://tarnvale.example/games/seven", rId = 701,
        };
        PromotionData.crossPromotionData = promotion;
        return promotion;
    }
}
