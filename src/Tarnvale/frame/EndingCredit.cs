using Tarnvale.Engine.Core;

namespace Tarnvale.Frame;

/// <summary>One item of the ending credits: it drifts left at its own speed and is gone once it passes x = −90.</summary>
public sealed class EndingCredit : Behaviour
{
    public const float MinSpeed = 0.5f, MaxSpeed = 1.5f;
    /// <summary>An item left of this world x has rolled out.</summary>
    public const float EndX = -90f;

    /// <summary>World units a second.</summary>
    public float speed;
    bool rolling;

    public void onCredit()
    {
        GameObject.SetActive(true);
        speed = GameRandom.Range(MinSpeed, MaxSpeed);
        rolling = true;
    }

    public bool isRolling() => rolling;

    // The roll is stepped here rather than in a timed sequence, so a rolling item allocates nothing.
    protected override void Update()
    {
        if (!rolling) return;
        var p = Transform.Position;
        p.X -= speed * Time.DeltaTime;
        Transform.Position = p;
        if (p.X >= EndX) return;
        rolling = false;
        GameObject.SetActive(false);
    }
}
