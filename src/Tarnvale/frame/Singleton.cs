using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Frame;

/// <summary>
/// Base of every manager: one instance per manager type, found among the loaded scene's objects or created
/// on first use on an object named after the type. Once the game quits, no instance is found or created.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static T? _instance;
    static readonly object _syncobj = new();
    static int closingRun = -1;
    static readonly List<T> found = new();

    /// <summary>The manager of this type, or null while the game is closing.</summary>
    public static T? Instance
    {
        get
        {
            if (appIsClosing) return null;
            lock (_syncobj)
            {
                if (_instance == null || _instance.IsDestroyed)
                {
                    _instance = null;
                    found.Clear();
                    GameObject.FindObjectsOfType(found);
                    if (found.Count > 0) _instance = found[0];
                    if (found.Count > 1) Log.Error("There is more than one " + typeof(T).Name + " in the scene.");
                    found.Clear();
                    if (_instance == null)
                    {
                        var holder = GameObject.FindAny(typeof(T).Name) ?? new GameObject(typeof(T).Name);
                        _instance = holder.AddComponent<T>();
                    }
                }
                return _instance;
            }
        }
    }

    /// <summary>Set when the game quits (for this run of the host), so no manager is made anew while closing.</summary>
    static bool appIsClosing => Application.HasQuit || closingRun == Application.RunId;

    protected override void OnApplicationQuit() => closingRun = Application.RunId;

    // Let go of a manager destroyed with its scene at once: held here until the next scene asks for its own, it
    // would keep the whole dead scene reachable. A manager that overrides this calls it too.
    protected override void OnDestroy()
    {
        lock (_syncobj)
            if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
