namespace Tarnvale.Frame;

/// <summary>The hint at the first portal once it has opened: touch it to enter the first stage.</summary>
public sealed class TutorialVillageTouch : TouchHint
{
    public void onDungeon() => show();
}
