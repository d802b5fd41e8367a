namespace Tarnvale.Cli;

/// <summary>What the campaign's player did in the village before a run: counted per run, then started again.</summary>
public sealed class CampaignTally
{
    public int Combines, Sales, Hatches, Boxes, Upgrades;

    public void reset() => Combines = Sales = Hatches = Boxes = Upgrades = 0;
}
