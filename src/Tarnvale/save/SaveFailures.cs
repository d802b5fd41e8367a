namespace Tarnvale.Save;

/// <summary>
/// Whether the saves of this run reached the disk. The first failed save leaves a notice for the player (taken by
/// the scene's screens, which show it once); later failures add none until a save succeeds again. Headless runs
/// read <see cref="AnyFailed"/> for their summary and exit code.
/// </summary>
public static class SaveFailures
{
    /// <summary>The text the player is shown, followed by the reason.</summary>
    public const string NoticePrefix = "Could not save your progress: ";

    static string? notice;
    static bool announced;

    /// <summary>True once any save of this run has failed.</summary>
    public static bool AnyFailed { get; private set; }

    /// <summary>True while a notice waits to be shown (read each frame: no allocation).</summary>
    public static bool NoticeDue => notice != null;

    /// <summary>Records the outcome of a save; <paramref name="problem"/> says why it failed.</summary>
    public static void Record(bool saved, string? problem)
    {
        if (saved)
        {
            announced = false;
            notice = null;
            return;
        }
        AnyFailed = true;
        if (!announced) notice = NoticePrefix + (problem ?? "the disk refused it");
        announced = true;
    }

    /// <summary>The notice to show now, once; null when none is due.</summary>
    public static string? TakeNotice()
    {
        string? text = notice;
        notice = null;
        return text;
    }

    /// <summary>Forgets this run's saves (a new run of the game in the same process).</summary>
    public static void Reset()
    {
        notice = null;
        announced = false;
        AnyFailed = false;
    }
}
