/*
 * Covers the picture and text caches on disk: what is written after a download, what is read back,
 * and what happens when a file is missing, damaged or badly named. Tests with downloads share one
 * loopback service and count its picture requests to tell a cache hit from a download. The render
 * helper puts a loader and an image on one object and steps frames until the loader answers.
 */
using Ostrel;
using Ostrel.Http;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Services;

/// <summary>The picture and text caches under the data folder's "cache" folder.</summary>
public class CacheTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    [Fact]
    public void A_downloaded_picture_is_shown_cached_whole_and_shown_from_the_cache_the_next_time()
    {
        using var world = new ServiceWorld(service);
        Assert.True(world.RunSession());
        string url = PromotionData.crossPromotionData.resourceUrl[0];
        // The service is shared by the tests of this class and its count goes on rising, so only
        // the difference from here means anything.
        int before = service.Count("picture");

        var (first, image) = render(world, url);
        Assert.Equal([true], first);
        Assert.Equal((960, 540), (image.Sprite!.Texture.Width, image.Sprite.Texture.Height));
        string cached = Path.Combine(world.DataDir, "cache", OstrelHttpConfig.resourceIdOf(url) + ".png");
        // The picture is shown before its file is finished, as saving goes on in later frames, so
        // the file has to be waited for.
        Assert.True(world.StepUntil(() => File.Exists(cached)));
        // No temporary file may remain beside the finished one.
        Assert.DoesNotContain(world.Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        var (second, again) = render(world, url);
        Assert.Equal([true], second);
        // Equal pixels show that the picture survives being written as PNG and read back
        // unchanged.
        Assert.Equal(image.Sprite.Texture.Pixels, again.Sprite!.Texture.Pixels);
        // Two renders add one request, so the second picture came from the cache.
        Assert.Equal(before + 1, service.Count("picture"));
    }

    [Fact]
    public void A_picture_shown_again_after_the_window_let_its_pixels_go_is_not_written_again_and_raises_nothing()
    {
        using var world = new ServiceWorld(service);
        // A texture that has a size but no pixels any more, so there is nothing to encode.
        var drawn = Texture.WithoutPixels("drawn-before", 4, 4);
        // The save is a coroutine, driven by hand here with one frame for each time it yields.
        var saving = TextureLoader.saveCacheInBackground(new ImageTool(), "drawn-before", drawn);
        while (saving.MoveNext()) world.Step();
        // Having no pixels ends the save quietly: no file, not even an empty one, and no error.
        Assert.DoesNotContain(world.Files(), f => f.StartsWith("cache/", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_damaged_cache_file_is_logged_and_the_picture_downloaded_again()
    {
        using var world = new ServiceWorld(service);
        Assert.True(world.RunSession());
        string url = PromotionData.crossPromotionData.resourceUrl[0];
        // The folder is made first because File.WriteAllText does not create missing folders, and
        // nothing has been cached yet in this world.
        Directory.CreateDirectory(ImageTool.CACHE_PATH);
        File.WriteAllText(new ImageTool().resolvePath(OstrelHttpConfig.resourceIdOf(url))!, "not a png");
        int before = service.Count("picture");

        var (answers, image) = render(world, url);
        Assert.Equal([true], answers);
        Assert.NotNull(image.Sprite);
        // The damage is logged but not passed on: the caller still gets a single true, at the cost
        // of one more download.
        Assert.True(world.Logs.Has(LogLevel.Error, "[OSTREL] E : Load Cache texture from local is FAIL. Try to download via https : " + url));
        Assert.Equal(before + 1, service.Count("picture"));
    }

    [Fact]
    public void Texts_round_trip_through_the_cache_and_a_missing_one_is_the_empty_string()
    {
        using var world = new GameWorld();
        using var logs = new LogRecorder();
        var texts = new TextTool();
        // The text holds a backslash and an "n", not a line break. The cache must keep the two
        // characters as they are, along with the non-ASCII letters.
        Assert.True(texts.saveText("privacyPolicy", "Line one\\nLine two ünïcode"));
        Assert.Equal("Line one\\nLine two ünïcode", texts.loadTextFromCache("privacyPolicy"));
        // Missing text gives an empty string and a logged error, whereas a missing picture gives
        // null.
        Assert.Equal("", texts.loadTextFromCache("missing"));
        Assert.True(logs.Has(LogLevel.Error, "[OSTREL] E : There is no cached file."));
        // A name that leads out of the folder is refused with false, and the listing below shows
        // that it added no file to the cache.
        Assert.False(texts.saveText("../escape", "x"));
        Assert.Equal(["privacyPolicy.text"], Directory.GetFiles(TextTool.CACHE_PATH).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_picture_is_logged_and_the_deleter_empties_the_cache_and_the_preferences()
    {
        using var world = new GameWorld();
        using var logs = new LogRecorder();
        var images = new ImageTool();
        Assert.Null(images.loadTextureFromCache("absent"));
        Assert.True(logs.Has(LogLevel.Error, "[OSTREL] E : There is no cached file."));
        Assert.True(images.saveTexture("kept", new Texture("kept", 2, 2)));
        Assert.NotNull(images.loadTextureFromCache("kept"));
        PlainPreferences.Use(null);
        PlainPreferences.Current.SetString(UUIDLoader.PREF_UUID, "x");

        var holder = new GameObject("Deleter");
        // The holder stays inactive until both flags are set, so the deleter does not start with
        // them unset. Activating it does the deleting at once; the checks follow without a frame
        // in between.
        holder.SetActive(false);
        var deleter = holder.AddComponent<Deleter>();
        (deleter.playerPref, deleter.imageCache) = (true, true);
        holder.SetActive(true);

        Assert.False(Directory.Exists(ImageTool.CACHE_PATH));
        Assert.False(UUIDLoader.hasUUID());
        PlainPreferences.Use(null);
    }

    /// <summary>
    /// Returns the answers as a list and not a single value, so callers can check that the loader
    /// has answered exactly once by then. Waiting stops at the first answer, whether true or false.
    /// </summary>
    static (List<bool> Answers, Image Image) render(ServiceWorld world, string url)
    {
        var loader = new GameObject("Picture").AddComponent<TextureLoader>();
        var image = loader.GameObject.AddComponent<Image>();
        loader.targetRenderer = image;
        var answers = new List<bool>();
        loader.render(url, answers.Add);
        Assert.True(world.StepUntil(() => answers.Count > 0));
        return (answers, image);
    }
}
