using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;

namespace Tarnvale.Village;

/// <summary>
/// The sell mode of a collection screen: while it is on, a press on a box marks it for sale or takes the mark
/// away, and the sell button shows the total of the marked boxes ("SELL " and the sum, or "CANCEL" while it is 0).
/// Boxes are kept in marking order. The screen asks the question and makes the sale.
/// </summary>
public sealed class SellMode
{
    public const string SellText = "SELL", CancelText = "CANCEL", TotalPrefix = "SELL ";

    readonly InventoryGrid grid;
    readonly GameObject? sellPanel;
    readonly Label? textSale;

    public SellMode(InventoryGrid grid, GameObject? sellPanel, Label? textSale)
    {
        this.grid = grid;
        this.sellPanel = sellPanel;
        this.textSale = textSale;
    }

    /// <summary>The boxes marked for sale, in marking order.</summary>
    public readonly List<int> listSellSelectIndexs = new();

    public bool isOn { get; private set; }

    public bool anyMarked => listSellSelectIndexs.Count > 0;

    public void start()
    {
        isOn = true;
        setText(CancelText);
        sellPanel?.SetActive(true);
        listSellSelectIndexs.Clear();
    }

    /// <summary>Leaves the sell mode: no marks, the panel hidden, the button back to "SELL".</summary>
    public void stop()
    {
        isOn = false;
        setText(SellText);
        sellPanel?.SetActive(false);
        listSellSelectIndexs.Clear();
        grid.hideSellMarks();
    }

    /// <summary>Marks or unmarks a box; returns the screen's refusal (nothing changes then) or null.</summary>
    public string? toggle(int box, ISellScreen screen)
    {
        int at = listSellSelectIndexs.IndexOf(box);
        if (at >= 0)
        {
            listSellSelectIndexs.RemoveAt(at);
            grid.setSellMark(box, false);
        }
        else
        {
            var refusal = screen.sellRefusal(box);
            if (refusal != null) return refusal;
            listSellSelectIndexs.Add(box);
            grid.setSellMark(box, true);
        }
        int sum = total(screen);
        setText(sum == 0 ? CancelText : TotalPrefix + StatTexts.whole(sum));
        return null;
    }

    /// <summary>The coins the marked boxes sell for.</summary>
    public int total(ISellScreen screen)
    {
        int sum = 0;
        foreach (int box in listSellSelectIndexs) sum += screen.salePrice(box);
        return sum;
    }

    void setText(string text)
    {
        if (textSale != null) textSale.Text = text;
    }
}
