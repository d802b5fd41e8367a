using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>
/// Which stage and level the campaign's player goes for next. It tries the first stage it has not cleared; after a
/// defeat there before the last store it goes back to the highest stage it has cleared for a few runs (more after
/// each such defeat in a row) to gather coins and pieces, then tries again. A defeat by the last boss alone sends it
/// straight back: that run met every enemy of the harder stage, whose coins and pieces are better than the farm's. Once every stage is cleared it plays the knight stage, a level
/// higher after each clear and a level lower after each defeat.
/// </summary>
public sealed class CampaignPlan
{
    /// <summary>Farming runs after the n-th defeat in a row at the frontier: n, at most this many.</summary>
    public const int MostFarmRuns = 3;

    int defeatsInARow, farmRunsLeft;
    /// <summary>How the last knight run after the knight's first clear changes the level: +1, −1 or 0.</summary>
    int levelStep;

    /// <summary>The stage to enter now.</summary>
    public int stage(DataManager data)
    {
        int frontier = Math.Min(data.clearStage + 1, StageNumbers.Last);
        if (farmRunsLeft > 0 && data.clearStage >= StageNumbers.FirstOrdinary) return data.clearStage;
        return frontier;
    }

    /// <summary>The level the player chooses while the level button shows (after the crack stage's clear).</summary>
    public int level(DataManager data, int highestLevel)
    {
        if (data.clearStage < StageNumbers.Last) return 1;
        int level = Math.Clamp(data.selectLevel + levelStep, 1, highestLevel);
        levelStep = 0;
        return level;
    }

    /// <summary>Takes in how a run went; <paramref name="reachedLastStore"/>: the rider fell only to the last boss.</summary>
    public void ran(int stage, bool cleared, int clearedBefore, bool reachedLastStore = false)
    {
        if (stage == StageNumbers.Last && clearedBefore >= StageNumbers.Last) levelStep = cleared ? 1 : -1;
        if (stage <= clearedBefore)
        {
            if (farmRunsLeft > 0) farmRunsLeft--;
            return;
        }
        if (cleared)
        {
            defeatsInARow = 0;
            farmRunsLeft = 0;
            return;
        }
        if (reachedLastStore) return;
        defeatsInARow++;
        farmRunsLeft = Math.Min(defeatsInARow, MostFarmRuns);
    }
}
