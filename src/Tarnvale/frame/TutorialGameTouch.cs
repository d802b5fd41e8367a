namespace Tarnvale.Frame;

/// <summary>The hint at the first store's flag, while the rider waits there: touch the flag to open the equipment.</summary>
public sealed class TutorialGameTouch : TouchHint
{
    public void onTouch() => show();
}
