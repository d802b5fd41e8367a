namespace Tarnvale.Village;

/// <summary>The credits screen: who made the game and with what. Its text and pictures are fixed content.</summary>
public sealed class CreditUI : PopupScreen
{
    public override void onStart()
    {
        base.onStart();
        GameObject.SetActive(true);
        openPanel();
    }
}
