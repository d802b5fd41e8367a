using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Hosting;

/// <summary>Quitting the game from game code.</summary>
public static class Application
{
    /// <summary>True once a quit was asked for; the host ends after the current frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Raised once when the game quits, before behaviours get OnApplicationQuit.</summary>
    public static event Action? Quitting;

    /// <summary>True once the quit hooks began to run: the game is closing.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>Counts the hosts started in this process; state kept per run compares against it.</summary>
    public static int RunId { get; private set; }

    public static void Quit() => IsQuitting = true;

    internal static void RaiseQuitting()
    {
        HasQuit = true;
        if (Quitting == null) return;
        // Each hook runs on its own, so one that fails does not keep the others from saving or closing.
        foreach (var hook in Quitting.GetInvocationList())
        {
            try { ((Action)hook)(); }
            catch (Exception e) { Log.Exception(e, "Quit hook"); }
        }
    }

    internal static void Reset()
    {
        IsQuitting = false;
        HasQuit = false;
        Quitting = null;
        RunId++;
    }
}
