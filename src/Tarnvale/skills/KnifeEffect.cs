using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Skills;

/// <summary>
/// The burst where one of the knight's knives lands: its frames played once, then hidden. Restarting it moves it to
/// the next knife and plays it from the first frame. Stepped from <see cref="Update"/>, so it allocates nothing.
/// </summary>
public sealed class KnifeEffect : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public List<Sprite> listFrames = new();
    public float frameSeconds = 0.05f;

    int frame = -1;
    float shownFor;

    /// <summary>The frame now shown, or −1 once the effect has played out.</summary>
    public int getFrame() => frame;

    /// <summary>Plays the effect again from its first frame at <paramref name="position"/>.</summary>
    public void restart(Vector3 position)
    {
        Transform.Position = position;
        GameObject.SetActive(true);
        frame = 0;
        shownFor = 0f;
        show();
    }

    protected override void Update()
    {
        if (frame < 0) return;
        shownFor += Time.DeltaTime;
        if (shownFor < frameSeconds) return;
        shownFor -= frameSeconds;
        frame++;
        if (frame < listFrames.Count)
        {
            show();
            return;
        }
        frame = -1;
        GameObject.SetActive(false);
    }

    void show()
    {
        if (spriteRenderer != null) spriteRenderer.Sprite = frame < listFrames.Count ? listFrames[frame] : null;
    }
}
