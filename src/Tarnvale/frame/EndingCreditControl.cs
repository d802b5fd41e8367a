using Tarnvale.Engine.Core;

namespace Tarnvale.Frame;

/// <summary>The ending credits that roll through the village once the crack stage has first been cleared.</summary>
public sealed class EndingCreditControl : Behaviour
{
    [Wired] public List<EndingCredit> listCreditItems = new();

    public void startAction()
    {
        GameObject.SetActive(true);
        foreach (var item in listCreditItems) item.onCredit();
    }
}
