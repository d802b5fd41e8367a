namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Asks the window to give the collector's free memory back to the system once, at the start of its next frame:
/// for work that leaves a lot of garbage behind once (painting the art, synthesising the sound), since the game
/// allocates next to nothing while it plays and the collector would otherwise keep that memory committed for the
/// whole session. Any thread may ask; a headless platform never acts on it.
/// </summary>
public static class HeapCompaction
{
    static int requested;

    public static void Request() => Volatile.Write(ref requested, 1);

    /// <summary>True once after each request.</summary>
    internal static bool TakeRequest() => Interlocked.Exchange(ref requested, 0) == 1;
}
