namespace Ostrel;

/// <summary>The promotion of the last access answer; <see cref="gameId"/> is <see cref="Constants.VALUE_INT_NULL"/> when there is none.</summary>
public sealed class CrossPromotionData
{
    public int gameId = Constants.VALUE_INT_NULL;
    public PromotionType type;
    public string[] resourceUrl = [];
    public string storeUrl = "";
    public int rId;
}
