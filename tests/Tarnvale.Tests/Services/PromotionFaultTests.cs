using Ostrel;
using Ostrel.View;
using Tarnvale.Engine.Core;
using Status = Ostrel.CrossPromotion.Status;

namespace Tarnvale.Tests.Services;

/// <summary>
/// The faults of the promotion, the consent and the tracking, played by the local service at a village start: each
/// ends as the game's design says, with nothing thrown, no frame held up and nothing written outside the caches.
/// </summary>
public class PromotionFaultTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    public enum End
    {
        /// <summary>The promotion fails: told once, the overlay hidden and switched off.</summary>
        Hidden,
        /// <summary>The promotion shows, as one picture.</summary>
        OnePicture,
        /// <summary>The promotion shows (the fault was in a report).</summary>
        Shown,
        /// <summary>The consent question is settled without a popup; the session runs.</summary>
        SettledUnasked,
        /// <summary>The popup asks with the game's own text.</summary>
        AskedWithBuiltInText,
        /// <summary>The popup asks with the service's text, cut to what may be shown.</summary>
        AskedWithCutText,
    }

    public static TheoryData<string, string, End, string> Cases => new()
    {
        // fault,                           region, how it ends,              logged (an error unless empty)
        { "picture,status=404",             "US", End.Hidden,               "Https Texture response FAIL HTTP/1.1 404" },
        { "picture,delay=4000",             "US", End.Hidden,               "Https Texture request FAIL : no answer within 2 s" },
        { "picture,body=huge",              "US", End.Hidden,               "Https Texture request FAIL : the answer is more than the 4194304 bytes allowed" },
        { "picture,body=notpicture",        "US", End.Hidden,               "Https Texture response is not a picture we show : the body is not a picture" },
        { "access,body=wrongtypes",         "US", End.Hidden,               "Could NOT Load Promotion Data." },
        { "access,body=nopromotion",        "US", End.Hidden,               "Could NOT Load Promotion Data." },
        { "access,body=unknowntype",        "US", End.OnePicture,           "" },
        { "tracking,drop",                  "US", End.Shown,                "Https GET request FAIL : " },
        { "privacyPolicy,body=refused",     "DE", End.SettledUnasked,       "" },
        { "privacyPolicy,body=huge",        "DE", End.SettledUnasked,       "Https GET request FAIL : the answer is more than the 1048576 bytes allowed" },
        { "privacyPolicy,body=emptytext",   "DE", End.AskedWithBuiltInText, "" },
        { "privacyPolicy,body=hugetext",    "DE", End.AskedWithCutText,     "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_at_a_village_start_ends_as_designed_and_harms_nothing(string fault, string region, End end, string logged)
    {
        service.Play(fault);
        try
        {
            using var world = new ServiceWorld(service, s => s.region = region, promotion: true);
            var loads = new List<bool>();
            world.Controller.onLoadData += loads.Add;
            var popup = world.Popup;
            switch (end)
            {
                case End.Hidden:
                    Assert.True(world.StepUntil(() => world.Controller.state == Status.HIDE));
                    world.StepUntil(() => false, 0.3);
                    Assert.Equal([false], loads);
                    Assert.Null(GameObject.FindObjectOfType<BackgroundView>());
                    break;
                case End.OnePicture:
                    Assert.True(world.StepUntil(() => world.Controller.state == Status.SHOW));
                    Assert.Equal(PromotionType.IMAGE, PromotionData.crossPromotionData.type);
                    Assert.True(GameObject.FindObjectOfType<ImageView>()!.GameObject.ActiveInHierarchy);
                    break;
                case End.Shown:
                    Assert.True(world.StepUntil(() => world.Controller.state == Status.SHOW));
                    break;
                case End.SettledUnasked:
                    Assert.True(world.RunSession());
                    Assert.Equal(0f, popup.showFrameScaleTweener!.progress);
                    break;
                case End.AskedWithBuiltInText:
                case End.AskedWithCutText:
                    Assert.True(world.StepUntil(() => popup.GameObject.ActiveSelf && popup.showFrameScaleTweener!.progress >= 1f));
                    if (end == End.AskedWithBuiltInText) Assert.StartsWith("OSTREL PRIVACY POLICY", popup.descriptionText!.Text);
                    else Assert.Equal(PrivacyPopup.LONGEST_TEXT, popup.descriptionText!.Text.Length);
                    Assert.Empty(world.States);
                    break;
            }
            if (logged.Length > 0)
                Assert.True(world.StepUntil(() => world.Logs.Has(LogLevel.Error, "[OSTREL] E : " + logged)), string.Join(" | ", world.Logs.Lines.Select(l => l.Text)));
            Assert.DoesNotContain(world.Logs.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
            Assert.All(world.Files(), f => Assert.True(FaultTableTests.isPreferenceFile(f) || f.StartsWith("cache/", StringComparison.Ordinal), f + " is outside the cache"));
            Assert.True(world.LongestFrame < ServiceWorld.WaitedFrame, $"a frame took {world.LongestFrame.TotalMilliseconds} ms");
        }
        finally
        {
            service.Calm();
        }
    }
}
