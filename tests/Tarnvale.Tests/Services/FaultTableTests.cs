/*
 * Plays one fault per theory case against the shared service and checks what the game makes of it.
 * A case arms the fault, builds a fresh world, runs the session and, for picture targets, renders
 * through renderPictures; then it compares log, last state, answers, request count, files and
 * longest frame with its row. The service outlives the cases, so requests are counted as a
 * difference and the faults are cleared in a finally block, or one row would spoil the next.
 */
using Ostrel;
using Ostrel.Http;
using Tarnvale.Engine.Core;
using Tarnvale.Platform;
using Status = Ostrel.SessionLifeCycle.Status;

namespace Tarnvale.Tests.Services;

/// <summary>
/// Every fault the local service can play, against the game's package: each is logged with "[OSTREL] E : ",
/// reported as false to the waiting callback, asked once and never again, writes nothing outside the cache
/// (and no half-written file), and no frame waits for it.
/// </summary>
public class FaultTableTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    /// <summary>What a case asks for: the session's start-up, or one promotion picture after a clean start-up.</summary>
    public enum Target { Session, Picture, HostilePictures }

    /// <summary>As many requests as addresses were rendered.</summary>
    const int OnePerAddress = -1;

    /// <summary>
    /// The status tells how far start-up got: a failed install ends in UUID_FAIL, a failed access
    /// in ACCESS_FAIL, and a picture fault comes after ACCESS_SUCCESS. The count is what reaches
    /// the service: a redirect loop gives 4, the first request and the 3 redirects followed; a
    /// redirect to http gives 1, as it is refused before a second request; an untrusted certificate
    /// gives 0, as the connection fails before a request is sent. The logged text is matched as a
    /// part of the line, so a row may give only its beginning.
    /// </summary>
    public static TheoryData<string, Target, string, string, Status, int> Cases => new()
    {
        // fault,                        target,          the request,  logged after "[OSTREL] E : ",        session ends, requests
        { "install,delay=4000",          Target.Session, "install",    "Https GET request FAIL : no answer within 2 s", Status.UUID_FAIL, 1 },
        { "install,status=500",          Target.Session, "install",    "Https GET response FAIL HTTP/1.1 500", Status.UUID_FAIL, 1 },
        { "install,status=404",          Target.Session, "install",    "Https GET response FAIL HTTP/1.1 404", Status.UUID_FAIL, 1 },
        { "install,body=badjson",        Target.Session, "install",    "Https GET response is not JSON : the body is not JSON", Status.UUID_FAIL, 1 },
        { "install,body=truncated",      Target.Session, "install",    "Https GET request FAIL : ", Status.UUID_FAIL, 1 },
        { "install,body=empty",          Target.Session, "install",    "Https GET response is not JSON : ", Status.UUID_FAIL, 1 },
        { "install,body=huge",           Target.Session, "install",    "Https GET request FAIL : the answer is more than the 1048576 bytes allowed", Status.UUID_FAIL, 1 },
        { "install,body=wrongtypes",     Target.Session, "install",    "The install answer holds no usable \"uuid\".", Status.UUID_FAIL, 1 },
        { "install,redirect=loop",       Target.Session, "install",    "Https GET request FAIL : more than 3 redirects", Status.UUID_FAIL, 4 },
        { "install,redirect=http",       Target.Session, "install",    "Https GET request FAIL : a redirect from https to http was refused", Status.UUID_FAIL, 1 },
        { "install,drop",                Target.Session, "install",    "Https GET request FAIL : ", Status.UUID_FAIL, 1 },
        { "certificate=unpinned",        Target.Session, "install",    "Https GET request FAIL : the service's certificate is not trusted", Status.UUID_FAIL, 0 },
        { "access,delay=4000",           Target.Session, "access",     "Https GET request FAIL : no answer within 2 s", Status.ACCESS_FAIL, 1 },
        { "access,status=503",           Target.Session, "access",     "Https GET response FAIL HTTP/1.1 503", Status.ACCESS_FAIL, 1 },
        { "access,body=badjson",         Target.Session, "access",     "Https GET response is not JSON : ", Status.ACCESS_FAIL, 1 },
        { "access,body=truncated",       Target.Session, "access",     "Https GET request FAIL : ", Status.ACCESS_FAIL, 1 },
        { "access,body=huge",            Target.Session, "access",     "Https GET request FAIL : the answer is more than", Status.ACCESS_FAIL, 1 },
        { "access,body=wrongtypes",      Target.Session, "access",     "The access answer's promotion (\"cp\") has no usable \"gameId\".", Status.ACCESS_FAIL, 1 },
        { "access,drop",                 Target.Session, "access",     "Https GET request FAIL : ", Status.ACCESS_FAIL, 1 },
        { "picture,delay=4000",          Target.Picture, "picture",    "Https Texture request FAIL : no answer within 2 s", Status.ACCESS_SUCCESS, 1 },
        { "picture,status=404",          Target.Picture, "picture",    "Https Texture response FAIL HTTP/1.1 404", Status.ACCESS_SUCCESS, 1 },
        { "picture,body=truncated",      Target.Picture, "picture",    "Https Texture request FAIL : ", Status.ACCESS_SUCCESS, 1 },
        { "picture,body=empty",          Target.Picture, "picture",    "Https Texture response is not a picture we show : the body is not a picture", Status.ACCESS_SUCCESS, 1 },
        { "picture,body=huge",           Target.Picture, "picture",    "Https Texture request FAIL : the answer is more than the 4194304 bytes allowed", Status.ACCESS_SUCCESS, 1 },
        { "picture,body=notpicture",     Target.Picture, "picture",    "Https Texture response is not a picture we show : the body is not a picture", Status.ACCESS_SUCCESS, 1 },
        { "picture,body=bigpicture",     Target.Picture, "picture",    "Https Texture response is not a picture we show : the picture claims 16000 × 16000 pixels", Status.ACCESS_SUCCESS, 1 },
        { "picture,redirect=loop",       Target.Picture, "picture",    "Https Texture request FAIL : more than 3 redirects", Status.ACCESS_SUCCESS, 4 },
        { "picture,redirect=http",       Target.Picture, "picture",    "Https Texture request FAIL : a redirect from https to http was refused", Status.ACCESS_SUCCESS, 1 },
        { "picture,drop",                Target.Picture, "picture",    "Https Texture request FAIL : ", Status.ACCESS_SUCCESS, 1 },
        // Hostile ids: the pictures arrive and are shown, but none is cached and each refusal is logged.
        { "picture,body=hostileids",     Target.HostilePictures, "picture", "is not a plain file name; the picture is not cached.", Status.ACCESS_SUCCESS, OnePerAddress },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_is_logged_reported_as_false_asked_once_and_harms_nothing(string fault, Target target, string kind, string logged, Status end, int requests)
    {
        // The certificate is a switch on the server's faults, not a line for Play. The hostile
        // case needs two lines, because the access answer has to hand out the hostile ids before
        // the picture fault can meet them.
        if (fault == "certificate=unpinned") service.Server.Faults.UnpinnedCertificate = true;
        else if (target == Target.HostilePictures) service.Play("access,body=hostileids", fault);
        else service.Play(fault);
        try
        {
            // Disposed when the try block ends, so the world is gone before the finally block
            // calms the service.
            using var world = new ServiceWorld(service);
            // The counter runs on across cases, so only the rise matters: from 7 before to 11
            // after, a redirect loop has made 4 requests.
            int before = service.Count(kind);
            // True means that the session came to an end, since the failing rows expect it too;
            // success or failure is read from the last state.
            Assert.True(world.RunSession());
            Assert.Equal(end, world.States[^1]);
            var answers = new List<bool>();
            if (target != Target.Session) answers = renderPictures(world, target == Target.HostilePictures);
            // A failure is final: nothing is asked again while the game goes on.
            world.StepUntil(() => false, seconds: 0.5);

            // One line has to meet all three conditions, so the right prefix on one error and the
            // right text on another do not pass together. If none does, the message shows the
            // whole log.
            Assert.True(world.Logs.Lines.Exists(l => l.Level == LogLevel.Error && l.Text.StartsWith("[OSTREL] E : ", StringComparison.Ordinal) && l.Text.Contains(logged)),
                "logged: " + string.Join(" | ", world.Logs.Lines.Select(l => l.Text)));
            Assert.Equal(requests == OnePerAddress ? answers.Count : requests, service.Count(kind) - before);
            // Comparing the whole list also catches a second call, because the callbacks still add
            // to it during the extra half second.
            if (target == Target.Picture) Assert.Equal([false], answers);
            if (target == Target.HostilePictures) Assert.All(answers, Assert.True);
            var files = world.Files();
            Assert.All(files, f => Assert.True(isPreferenceFile(f) || f.StartsWith("cache/", StringComparison.Ordinal), f + " is outside the cache"));
            Assert.DoesNotContain(files, f => f.EndsWith(".tmp", StringComparison.Ordinal));
            Assert.DoesNotContain(files, f => f.StartsWith("cache/", StringComparison.Ordinal) && f.EndsWith(".png", StringComparison.Ordinal));
            // A delay row holds the answer back for 4 s and the client gives up after 2 s, so a
            // frame that waited for it would stand out here.
            Assert.True(world.LongestFrame < ServiceWorld.WaitedFrame, $"a frame took {world.LongestFrame.TotalMilliseconds} ms");
        }
        finally
        {
            service.Calm();
        }
    }

    /// <summary>The plain preferences and the device's advertising settings, each with the backup its store keeps.</summary>
    public static bool isPreferenceFile(string file) =>
        file is PlainPreferences.FileName or DeviceAdSettings.FileName || file == PlainPreferences.FileName + ".bak" || file == DeviceAdSettings.FileName + ".bak";

    /// <summary>Renders the promotion's first picture, or (hostile) every picture and badge icon, and collects the answers.</summary>
    static List<bool> renderPictures(ServiceWorld world, bool everyAddress)
    {
        // The hostile case covers pictures and badge icons alike: 3 pictures and 2 icons would
        // make 5 addresses. Otherwise one address is enough.
        var urls = everyAddress
            ? PromotionData.crossPromotionData.resourceUrl.Concat(PromotionData.badgePool.Select(b => b.iconUrl)).ToList()
            : [PromotionData.crossPromotionData.resourceUrl[0]];
        var answers = new List<bool>();
        foreach (string url in urls)
        {
            var loader = new GameObject("Picture").AddComponent<TextureLoader>();
            loader.targetRenderer = loader.GameObject.AddComponent<Tarnvale.Engine.UI.Image>();
            // Answers are added as the loads finish, not in the order of the addresses, so a
            // caller can rely on their number and values only.
            loader.render(url, answers.Add);
        }
        // The loads are all started before this wait, which steps the world until each has
        // answered. A missing answer makes StepUntil return false and fails the test.
        Assert.True(world.StepUntil(() => answers.Count == urls.Count));
        return answers;
    }
}
