/*
 * Checks how a rider's X position finds a store and how the flag beside a store opens and closes.
 * The lookup tests place stores through Stores, call crashObject with a rider position and then
 * read the index that this call left in the manager, so the call has to come first. The flag test
 * steps the world between its checks, because the flag moves and scales over several frames.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Village;

namespace Tarnvale.Tests.Stage.Ride;

public class StoreTests
{
    /// <summary>
    /// Stores stand at height -2.5 and depth 100 while the riders here have height and depth 0, so
    /// a match can rest only on X.
    /// </summary>
    static StoreManager Stores(params float[] xs)
    {
        var stores = new GameObject("StoreManager").AddComponent<StoreManager>();
        var positions = new List<Vector3>();
        foreach (var x in xs) positions.Add(new Vector3(x, -2.5f, 100f));
        stores.initObjects(1, positions);
        return stores;
    }

    [Theory]
    [InlineData(47f, 0)]
    [InlineData(50f, 0)]
    [InlineData(53f, 0)]
    [InlineData(150f, 1)]
    public void A_store_within_three_of_the_rider_is_found(float riderX, int index)
    {
        using var world = new GameWorld();
        var stores = Stores(50f, 150f);
        var store = stores.crashObject(new Vector3(riderX, 0f, 0f));
        Assert.NotNull(store);
        Assert.Equal(index, stores.getCrashStoreIndex());
        Assert.Equal(index == 0 ? 50f : 150f, store!.Position.X);
    }

    [Theory]
    [InlineData(46.9f)]
    [InlineData(53.1f)]
    [InlineData(100f)]
    public void No_store_is_found_further_away(float riderX)
    {
        using var world = new GameWorld();
        var stores = Stores(50f, 150f);
        Assert.Null(stores.crashObject(new Vector3(riderX, 0f, 0f)));
    }

    [Fact]
    public void Of_two_stores_within_reach_the_earlier_in_the_list_wins()
    {
        using var world = new GameWorld();
        var stores = Stores(52f, 50f);
        // Both stores are one unit from 51, so list order decides: index 0 is the store at 52,
        // although 50 comes first along X.
        stores.crashObject(new Vector3(51f, 0f, 0f));
        Assert.Equal(0, stores.getCrashStoreIndex());
    }

    [Fact]
    public void The_village_builds_no_stores()
    {
        using var world = new GameWorld();
        var stores = new GameObject("StoreManager").AddComponent<StoreManager>();
        // The rider below stands exactly on this position, so the null result comes from the first
        // argument being 0, not from distance.
        stores.initObjects(0, new List<Vector3> { new(10f, 0f, 0f) });
        Assert.Equal(0, stores.getStoreCount());
        Assert.Null(stores.crashObject(new Vector3(10f, 0f, 0f)));
    }

    [Fact]
    public void The_flag_rises_left_of_the_store_and_folds_away()
    {
        using var world = new GameWorld();
        var store = new GameObject("store");
        store.Transform.Position = new Vector3(120f, -2.5f, 100f);
        var flag = new GameObject("flag").AddComponent<StoreFlag>();
        Assert.Equal(0f, flag.Transform.LocalScale.X);

        flag.onOpen(store.Transform);
        world.Step(15);
        Assert.True(flag.flagOpenState());
        Assert.Equal(119f, flag.Transform.Position.X);
        Assert.Equal(1f, flag.Transform.LocalScale.X, 3);
        world.Step(60);
        Assert.InRange(flag.Transform.Position.Y, StoreFlag.FlagHeight - 0.31f, StoreFlag.FlagHeight + 0.01f);

        flag.onClose();
        world.Step(15);
        Assert.False(flag.flagOpenState());
        Assert.Equal(new Vector3(0f, 0f, 1f), flag.Transform.LocalScale);
    }
}
