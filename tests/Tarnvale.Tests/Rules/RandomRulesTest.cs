using Tarnvale.Engine.Core;

namespace Tarnvale.Tests.Rules;

/// <summary>
/// Base of the rule tests: each test starts from the same seed and leaves no scripted draw behind, so a
/// test that scripts too many values cannot leak them into the next one.
/// </summary>
public abstract class RandomRulesTest : IDisposable
{
    protected const int SEED = 20261223;

    protected RandomRulesTest() => GameRandom.Seed(SEED);

    public void Dispose() => GameRandom.ClearScript();

    /// <summary>Checks that the operation drew exactly the scripted values (none left over).</summary>
    protected static void AssertAllScriptedDrawsUsed() => Assert.False(GameRandom.HasScriptedValues);
}
