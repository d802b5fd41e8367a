using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Hosting;

/// <summary>Quitting the game from game code.</summary>
public static class Application
{
    /// <summary>True once a quit was asked for; the host ends after the current frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Raised once when the game quits, before behaviours get OnApplicationQuit.</summary>
    public static event Action? Quitting;

    public static void Quit() => IsQuitting = true;

    internal static void RaiseQuitting()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Quit hook"); }
    }

    internal static void Reset()
    {
        IsQuitting = false;
        Quitting = null;
    }
}
