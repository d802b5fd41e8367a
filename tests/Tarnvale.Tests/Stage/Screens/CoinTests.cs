/*
 * Checks how a reward is split into coins and how a coin travels back to its pool. CoinManager
 * builds the pool in initObjects, and onCoins then activates pooled coins, so a test sets the
 * pool's size before the first call. Active game objects are what counts as shown.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class CoinTests
{
    /// <summary>
    /// The order matches the expected counts, so a sprite's index here is also its slot in the
    /// tally.
    /// </summary>
    static readonly string[] valueKeys = ["Coin/100", "Coin/50", "Coin/10", "Coin/5", "Coin/1"];

    /// <summary>
    /// For 237, two hundreds leave 37, which holds no fifty but three tens, one five and two ones:
    /// eight coins. For 1999 the limit of ten is used up by hundreds, and the rest is not shown.
    /// </summary>
    [Theory]
    [InlineData(237, new[] { 2, 0, 3, 1, 2 })]
    [InlineData(1999, new[] { 10, 0, 0, 0, 0 })]
    [InlineData(9, new[] { 0, 0, 0, 1, 4 })]
    [InlineData(1000, new[] { 10, 0, 0, 0, 0 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    public void A_reward_shows_at_most_ten_coins_biggest_first(int reward, int[] countsBy100_50_10_5_1)
    {
        using var world = new ScreenWorld();
        var coins = CoinManager.Instance!;
        coins.initObjects();
        coins.onCoins(new Vector3(2f, 1f, 0f), 1, reward);

        var shown = new int[5];
        foreach (var coin in coins.listCoinObjects)
            if (coin.GameObject.ActiveSelf) shown[Array.IndexOf(valueKeys, coin.spriteRenderer!.Sprite!.Name)]++;
        Assert.Equal(countsBy100_50_10_5_1, shown);
    }

    /// <summary>
    /// A target of 0 gives no coins and leaves the amount alone instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(237, 100, 2, 37)]
    [InlineData(37, 50, 0, 37)]
    [InlineData(7, 0, 0, 7)]
    public void The_split_takes_whole_coins_and_leaves_the_rest(int coin, int target, int expectedCount, int expectedRest)
    {
        Assert.Equal(expectedCount, CoinManager.nextCoinCount(ref coin, target));
        Assert.Equal(expectedRest, coin);
    }

    [Fact]
    public void An_exhausted_pool_shows_only_the_free_coins()
    {
        using var world = new ScreenWorld();
        var coins = CoinManager.Instance!;
        coins.maxCount = 3;
        coins.initObjects();
        // A reward of 237 would need eight coins, but the pool holds three.
        coins.onCoins(Vector3.Zero, 1, 237);
        Assert.Equal(3, coins.listCoinObjects.Count(c => c.GameObject.ActiveSelf));
        Assert.Null(coins.createCoin());
    }

    [Fact]
    public void A_coin_jumps_flies_to_the_counter_chimes_and_returns_to_the_pool()
    {
        using var world = new ScreenWorld();
        var coins = CoinManager.Instance!;
        coins.initObjects();
        // A reward of 1 needs a single coin, which lets Single pick it out below.
        coins.onCoins(new Vector3(0f, 0f, 0f), -1, 1);
        var coin = coins.listCoinObjects.Single(c => c.GameObject.ActiveSelf);
        ScreenWorld.Silence();

        // The jump lasts at most a second and lands 3 to 7 units to the left.
        world.Wait(0.45f);
        Assert.True(coin.GameObject.ActiveSelf);
        // The deadline of 180 frames is three seconds at 60 frames a second.
        Assert.True(world.StepUntil(() => !coin.GameObject.ActiveSelf, 180));
        Assert.True(ScreenWorld.Played(Coin.SoundGetCoin));
        var corner = Tarnvale.Engine.Rendering.Camera.main!.Transform.Position + CornerFlight.AddPosition;
        Assert.True(Vector3.Distance(coin.Transform.Position, corner) < CornerFlight.ArriveDistance);
    }
}
