using Tarnvale.Save;

namespace Tarnvale.Tests.Save;

/// <summary>
/// A float JSON cannot hold (an infinity from an imported 1e39) once made every later save throw and the game stop
/// at start; the saved records now hold only finite numbers, and the reader brings any number into the float range.
/// </summary>
public class FloatRangeTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, float.MaxValue)]
    [InlineData(float.NegativeInfinity, float.MinValue)]
    [InlineData(float.NaN, 0f)]
    public void A_float_no_json_number_can_hold_is_saved_as_the_nearest_one_and_the_saves_go_on(float value, float saved)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        data.selectWeapon.critical = value;
        data.selectPet.hpPer = value;

        Assert.True(data.saveData());
        data.coinCount = 9;
        Assert.True(data.saveData());

        ProgressStore.Use(GameWorld.ReopenProgress());
        data.loadData();
        Assert.Equal((saved, saved, 9), (data.selectWeapon.critical, data.selectPet.hpPer, data.coinCount));
    }

    [Theory]
    [InlineData("1e39", float.MaxValue)]
    [InlineData("-1e39", float.MinValue)]
    [InlineData("1e400", float.MaxValue)]
    public void A_saved_number_beyond_the_float_range_loads_clamped_and_saves_again(string number, float loaded)
    {
        using var world = new GameWorld();
        var data = DataManager.Instance!;
        data.loadData();
        Assert.True(data.saveData());
        ProgressStore.Current.SetString(SaveKeys.SelectWeapon,
            "{\"objectIndex\": 3, \"type\": 2, \"index\": 1, \"power\": 70, \"critical\": " + number + "}");

        data.loadData();

        Assert.Equal(loaded, data.selectWeapon.critical);
        Assert.True(data.saveData());
        ProgressStore.Use(GameWorld.ReopenProgress());
        data.loadData();
        Assert.Equal(loaded, data.selectWeapon.critical);
    }
}
