using Tarnvale.Village;

namespace Tarnvale.Tests.Stage.Screens;

/// <summary>A screen as the inventories are: it shows itself when opened and runs its closing callback when it closes.</summary>
public sealed class TestScreen : BaseUI
{
    public override void onStart()
    {
        base.onStart();
        GameObject.SetActive(true);
    }

    public override void onExit()
    {
        base.onExit();
        onDelegate();
        GameObject.SetActive(false);
    }
}
