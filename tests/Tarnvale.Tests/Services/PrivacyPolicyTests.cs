/*
 * Sends a privacy-policy request through a TextLoader and checks it from three sides: the boolean
 * given to the callback, the JSON handed to the popup, and the request row the service stored. The
 * ask helper joins them, attaching a recording popup and stepping the world until the callback
 * fires. Faults played on the shared service outlive a test, so the failing case clears them in a
 * finally block. The built-in text is checked without a service.
 */
using System.Text.Json.Nodes;
using Ostrel.Http;

namespace Tarnvale.Tests.Services;

/// <summary>The privacy-policy request and the service's answer by region.</summary>
public class PrivacyPolicyTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    sealed class RecordingPopup(int version) : IPrivacyPopup
    {
        /// <summary>
        /// Stays empty when the loader never calls parseData, which is how the failure test tells
        /// that no answer got through.
        /// </summary>
        public readonly List<JsonObject> answers = new();
        /// <summary>
        /// Ends up in the query string: a popup of version 2 gives version=2.
        /// </summary>
        public int privacyPolicyVersion => version;
        public void parseData(JsonObject json) => answers.Add(json);
    }

    [Theory]
    [InlineData("de", true, "Datenschutzerklärung")]
    [InlineData("IT", true, "Tarnvale Privacy Policy")]
    [InlineData("us", false, null)]
    [InlineData("", false, null)]
    public void The_service_asks_for_consent_in_the_listed_regions_with_their_text(string region, bool asked, string? textStart)
    {
        // Settled before, so the popup of a listed region does not hold the session up.
        using var world = new ServiceWorld(service, s => s.region = region, settled: true);
        Assert.True(world.RunSession());
        var popup = new RecordingPopup(2);
        Assert.Equal([true], ask(world, popup));
        var json = Assert.Single(popup.answers);
        Assert.True(json["success"]!.GetValue<bool>());
        Assert.Equal(asked, json["accepted"]!.GetValue<bool>());
        if (textStart != null) Assert.StartsWith(textStart, json["privacyPolicy"]!.GetValue<string>());
        // Only the length is tested here: "de" becomes "DE", while the empty region becomes "ZZ".
        string expectedRegion = region.Length == 2 ? region.ToUpperInvariant() : "ZZ";
        // The session and the class's other tests write to the same database, so only the newest
        // row of this kind is read.
        var recorded = service.Server.Database.Rows("SELECT path, query FROM requests WHERE kind = 'privacyPolicy' ORDER BY id DESC LIMIT 1")[0];
        Assert.Equal(("/v3/privacyPolicy//", $"?gameId=1&cc={expectedRegion}&version=2"), (recorded[0], recorded[1]));
    }

    [Fact]
    public void A_failed_privacy_request_reports_false_and_reaches_no_popup()
    {
        service.Play("privacyPolicy,status=500");
        try
        {
            using var world = new ServiceWorld(service);
            Assert.True(world.RunSession());
            var popup = new RecordingPopup(0);
            // Comparing the whole list also catches a callback that fired twice before stepping
            // stopped.
            Assert.Equal([false], ask(world, popup));
            Assert.Empty(popup.answers);
        }
        finally
        {
            service.Calm();
        }
    }

    /// <summary>Sends the privacy-policy request for this popup and steps until its answer.</summary>
    static List<bool> ask(ServiceWorld world, RecordingPopup popup)
    {
        var loader = new Tarnvale.Engine.Core.GameObject("Text").AddComponent<TextLoader>();
        loader.privacyPopup = popup;
        var answers = new List<bool>();
        loader.request(answers.Add);
        // Frames must be stepped for the answer to arrive; StepUntil gives up with false after ten
        // seconds, which fails here rather than hanging.
        Assert.True(world.StepUntil(() => answers.Count > 0));
        return answers;
    }

    [Theory]
    [InlineData(Ostrel.Company.Ostrel, "ostrel text")]
    [InlineData(Ostrel.Company.Quell, "quell text")]
    public void The_built_in_text_is_the_publishing_label_s(Ostrel.Company company, string text)
    {
        using var world = new GameWorld();
        // Both texts are set in each case, so picking the wrong label's text shows as a mismatch.
        var loader = new Tarnvale.Engine.Core.GameObject("Text").AddComponent<TextLoader>();
        (loader.company, loader.ostrelDescription, loader.quellDescription) = (company, "ostrel text", "quell text");
        Assert.Equal(text, loader.readDeafultDescription());
    }
}
