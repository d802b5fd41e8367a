using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added (a button's click). A listener that throws is logged and
/// the others still run; listeners added or removed while it runs take effect from the next call.
/// </summary>
[Serializable]
public sealed class UiAction
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        // Run a copy: a listener may change the list (a popup's answer rewires its buttons) or call it again.
        var snapshot = listeners.ToArray();
        foreach (var listener in snapshot)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, "UI listener"); }
        }
    }
}
