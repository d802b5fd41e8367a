using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>
/// The base of every screen: while a screen is open it is registered with the scene's switchboard, which blocks
/// the touches of the scene behind it. A screen runs its closing callback once per opening, however many ways of
/// closing (its own close, the back key) reach it.
/// </summary>
public abstract class BaseUI : Behaviour
{
    public bool openState;
    public UICallbackDelegate? callback;

    bool callbackDone;
    UIControlManager? control;
    SoundManager? sounds;

    /// <summary>The scene's switchboard and the sound manager, each looked up on first use only.</summary>
    protected UIControlManager? controlManager => control ??= UIControlManager.Instance;
    protected SoundManager? soundManager => sounds ??= SoundManager.Instance;

    public virtual void onStart()
    {
        if (openState) return;
        var control = controlManager;
        control?.addOpenUI(this);
        control?.uiOpenCount();
        openState = true;
        callbackDone = false;
    }

    public virtual void onExit()
    {
        if (!openState) return;
        var control = controlManager;
        control?.closeUI(this);
        control?.uiCloseCount();
        openState = false;
    }

    public void setDelegate(UICallbackDelegate? call) => callback = call;

    /// <summary>Runs the closing callback, at most once per opening.</summary>
    public void onDelegate()
    {
        if (callbackDone) return;
        callbackDone = true;
        callback?.Invoke();
    }

    public bool isOpen() => openState;

    /// <summary>True while no other screen (a popup, the skill popup) stands over this one.</summary>
    protected bool isTopScreen()
    {
        var open = controlManager?.listOpenUIs;
        return open == null || (open.Count > 0 && open[^1] == this);
    }

    /// <summary>False while the screen is in the middle of something that must finish first (the back key then waits).</summary>
    public virtual bool canClose() => true;
}
