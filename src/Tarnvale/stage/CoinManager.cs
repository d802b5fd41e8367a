using System.Numerics;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// The pool of coins that show a reward flying to the counter. The coins are credited by the stage controller;
/// these only show it, roughly: at most ten coins per reward, the big ones first.
/// </summary>
public sealed class CoinManager : Singleton<CoinManager>
{
    public const string TemplateKey = TemplateKeys.CoinObject;
    /// <summary>No reward throws more coin objects than this.</summary>
    public const int CoinBudget = 10;

    public int coinCut1 = 1, coinCut2 = 5, coinCut3 = 10, coinCut4 = 50, coinCut5 = 100;
    public int maxCount = 100;
    public int nowCount;
    public List<Coin> listCoinObjects = new();

    static readonly Action<Coin> setUp = static coin => coin.initObject();

    public void initObjects()
    {
        if (listCoinObjects.Count > 0) return;
        var template = AssetManager.Instance?.LoadObject(TemplateKey);
        if (template == null) return;
        PoolCursor.fill("CoinObjects", template, maxCount, listCoinObjects, setUp);
    }

    public Coin? createCoin() => PoolCursor.take(listCoinObjects, ref nowCount);

    /// <summary>Shows a reward of <paramref name="coin"/> coins, split greedily into 100, 50, 10, 5 and 1.</summary>
    public void onCoins(Vector3 targetPos, int direction, int coin)
    {
        int createCount = CoinBudget;
        createTypeByCoins(targetPos, direction, nextCoinCount(ref coin, coinCut5), 4, ref createCount);
        createTypeByCoins(targetPos, direction, nextCoinCount(ref coin, coinCut4), 3, ref createCount);
        createTypeByCoins(targetPos, direction, nextCoinCount(ref coin, coinCut3), 2, ref createCount);
        createTypeByCoins(targetPos, direction, nextCoinCount(ref coin, coinCut2), 1, ref createCount);
        createTypeByCoins(targetPos, direction, nextCoinCount(ref coin, coinCut1), 0, ref createCount);
    }

    /// <summary>How many coins of value <paramref name="target"/> fit in <paramref name="coin"/>; the rest stays in it.</summary>
    public static int nextCoinCount(ref int coin, int target)
    {
        if (target == 0) return 0;
        int count = coin / target;
        coin %= target;
        return count;
    }

    /// <summary>Throws up to <paramref name="count"/> coins of picture <paramref name="type"/>, within what is left of the budget.</summary>
    public void createTypeByCoins(Vector3 targetPos, int direction, int count, int type, ref int createCount)
    {
        int shown = Math.Min(count, createCount);
        for (int i = 0; i < shown; i++)
        {
            var coin = createCoin();
            if (coin == null) break;
            coin.onCoin(targetPos, direction, type);
        }
        createCount -= count;
    }
}
