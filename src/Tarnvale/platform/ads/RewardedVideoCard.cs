using Tarnvale.Engine.UI;

namespace Tarnvale.Platform;

/// <summary>
/// The rewarded video: a full-screen card whose bar fills over the video's length. Once the bar is full the
/// reward is earned: the card says so for a moment and closes (or is closed), and the reward comes as it goes.
/// Closed before the bar is full, it earns nothing.
/// </summary>
public sealed class RewardedVideoCard : AdCard
{
    public const string WatchedText = "Reward earned!";
    /// <summary>Real seconds the card stays once the video has played to its end.</summary>
    public const float EndSeconds = 0.8f;

    public Image? progressFill;
    public Label? remaining;

    float seconds;
    int shownLeft;
    // "Reward in 5 s" … "Reward in 1 s", made when the video opens so the frames only pick one.
    string[] remainingTexts = [];

    public void open(float videoSeconds)
    {
        seconds = videoSeconds;
        int whole = Math.Max(1, (int)MathF.Ceiling(videoSeconds));
        if (remainingTexts.Length != whole)
        {
            remainingTexts = new string[whole];
            for (int i = 0; i < whole; i++) remainingTexts[i] = $"Reward in {i + 1} s";
        }
        shownLeft = -1;
        showCard();
        tick();
    }

    public float progress() => seconds > 0 ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;

    public bool isWatched() => elapsed >= seconds;

    protected override void tick()
    {
        if (progressFill != null) progressFill.FillAmount = progress();
        if (isWatched())
        {
            if (elapsed >= seconds + EndSeconds) onClose();
            else showLeft(0);
            return;
        }
        showLeft(Math.Clamp((int)MathF.Ceiling(seconds - elapsed), 1, remainingTexts.Length));
    }

    void showLeft(int left)
    {
        if (left == shownLeft || remaining == null) return;
        shownLeft = left;
        remaining.Text = left == 0 ? WatchedText : remainingTexts[left - 1];
    }

    public override void onClose()
    {
        if (!isShown()) return;
        bool watched = isWatched();
        hideCard();
        service?.rewardedClosed(watched);
    }

    public override void onCreativeClick()
    {
        if (isShown()) service?.rewardedClicked();
    }
}
