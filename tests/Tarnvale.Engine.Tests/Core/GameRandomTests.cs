/*
 * Checks the two sources GameRandom draws from: a seeded stream and queues of values scripted by a
 * test. The generator is static, so the constructor seeds it before each case and the draws repeat
 * from run to run. Scripted values are used first, each checked against the range being drawn;
 * once they run out, the seeded stream takes over.
 */
using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.Tests.Core;

public class GameRandomTests
{
    /// <summary>
    /// Seeding also empties the scripted queues, so nothing left by an earlier test reaches this
    /// one.
    /// </summary>
    public GameRandomTests() => GameRandom.Seed(1234);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void An_integer_range_gives_every_value_from_a_to_b_minus_one_and_never_b(int a, int b)
    {
        var seen = new HashSet<int>();
        // With at most four values to find, 2000 draws leave none out: -2 to 2 must give -2, -1, 0
        // and 1.
        for (int i = 0; i < 2000; i++) seen.Add(GameRandom.Range(a, b));
        Assert.Equal(Enumerable.Range(a, b - a), seen.Order());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(7, 3)]
    public void An_empty_integer_range_gives_a(int a, int b) => Assert.Equal(a, GameRandom.Range(a, b));

    /// <summary>
    /// These seeds belong to the present generator: a change to how it draws floats would need new
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(7416653, -2f)]    // a seed whose first float draw is the lowest step
    [InlineData(24917099, 3f)]   // and one whose first is the highest
    public void A_float_range_can_give_either_end(int seed, float expected)
    {
        GameRandom.Seed(seed);
        Assert.Equal(expected, GameRandom.Range(-2f, 3f));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(5f, 2f)]     // reversed ends span the same interval
    [InlineData(4f, 4f)]
    public void Float_draws_stay_within_the_range(float a, float b)
    {
        // Reversed ends such as 5 and 2 are sorted to 2 and 5 here; the integer Range instead
        // gives a when b is smaller.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 2000; i++)
        {
            float v = GameRandom.Range(a, b);
            Assert.InRange(v, lo, hi);
        }
        // Staying in range would not reveal draws stuck near one end, so the average must also lie
        // close to one half.
        float mean = Enumerable.Range(0, 4000).Select(_ => GameRandom.Value).Average();
        Assert.InRange(mean, 0.45f, 0.55f);
    }

    /// <summary>
    /// The initializer draws in the written order, mixing integers and floats, so two lists match
    /// only if both kinds follow the same stream.
    /// </summary>
    static List<float> Draws() => new()
    {
        GameRandom.Range(0, 100), GameRandom.Range(0f, 1f), GameRandom.Range(-50, 50), GameRandom.Value,
    };

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_other_draws()
    {
        GameRandom.Seed(99);
        var first = Draws();
        GameRandom.Seed(99);
        Assert.Equal(first, Draws());
        GameRandom.Seed(100);
        Assert.NotEqual(first, Draws());
    }

    [Fact]
    public void Scripted_values_come_out_in_order_each_kind_in_its_own_queue_then_the_seeded_stream_goes_on()
    {
        GameRandom.Seed(5);
        var unscripted = Draws();
        GameRandom.Seed(5);
        GameRandom.ScriptInts(7, 0, 7);
        GameRandom.ScriptFloats(0.25f, 1f);
        Assert.True(GameRandom.HasScriptedValues);
        Assert.Equal(7, GameRandom.Range(0, 8));
        Assert.Equal(0.25f, GameRandom.Range(0f, 1f));
        Assert.Equal(0, GameRandom.Range(0, 8));
        Assert.Equal(1f, GameRandom.Value);
        // An empty range still takes a value from the queue, and that value must equal a.
        Assert.Equal(7, GameRandom.Range(7, 7));
        Assert.False(GameRandom.HasScriptedValues);
        // The five scripted draws did not move the seeded stream: it continues from its first
        // value.
        Assert.Equal(unscripted, Draws());
    }

    [Fact]
    public void Clearing_the_script_or_seeding_drops_the_values_not_drawn()
    {
        GameRandom.ScriptInts(1, 2);
        GameRandom.ScriptFloats(0.5f);
        GameRandom.ClearScript();
        Assert.False(GameRandom.HasScriptedValues);
        GameRandom.ScriptInts(3);
        GameRandom.Seed(1);
        Assert.False(GameRandom.HasScriptedValues);
    }

    /// <summary>
    /// Each action scripts one value and makes one draw that cannot give it. For example, 3 is
    /// refused for 0 to 3 because b is excluded, and 1 for the ends 5 and 2 because it lies below
    /// 2.
    /// </summary>
    public static TheoryData<string, Action> OutOfRange => new()
    {
        { "b itself", () => { GameRandom.ScriptInts(3); GameRandom.Range(0, 3); } },
        { "below a", () => { GameRandom.ScriptInts(-1); GameRandom.Range(0, 3); } },
        { "not a in an empty range", () => { GameRandom.ScriptInts(5); GameRandom.Range(2, 2); } },
        { "not a in a reversed range", () => { GameRandom.ScriptInts(4); GameRandom.Range(6, 1); } },
        { "float above b", () => { GameRandom.ScriptFloats(1.5f); GameRandom.Range(0f, 1f); } },
        { "float below a", () => { GameRandom.ScriptFloats(-0.1f); GameRandom.Value.ToString(); } },
        { "float outside reversed ends", () => { GameRandom.ScriptFloats(1f); GameRandom.Range(5f, 2f); } },
    };

    /// <summary>A scripted value the draw could never give is a mistake in the test: it fails loudly and is used up.</summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_scripted_value_outside_the_drawn_range_throws_and_is_used_up(string what, Action draw)
    {
        var e = Assert.Throws<InvalidOperationException>(draw);
        Assert.Contains("outside the drawn range", e.Message);
        Assert.False(GameRandom.HasScriptedValues, what);
    }
}
