using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Platform;

namespace Tarnvale.Frame;

/// <summary>F11 switches between full screen and a window in every scene; kept alive across scene changes.</summary>
public sealed class FullScreenKey : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (GameInput.GetKeyDown(Key.F11)) DisplayMode.toggle();
    }
}
