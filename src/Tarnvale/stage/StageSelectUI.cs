using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Village;

namespace Tarnvale.Stage;

/// <summary>
/// The village's chooser of the difficulty level: the level labels stand in a row around the chosen one, which sits
/// in the middle at full size while its neighbours shrink and fade with their distance.
/// </summary>
public sealed class StageSelectUI : PopupScreen
{
    public const float LabelHeight = 76f, StepSeconds = 0.2f;
    public const float ScaleStep = 0.2f, AlphaStep = 0.35f;
    public const string SoundClick = SoundTags.UiClick;

    public float numberDistance = 130f;
    [Wired] public Button? leftButton, rightButton;
    [Wired] public List<Label> listNumbers = new();
    public int nowIndex = 1;

    DataManager? dataManager;

    public override void onStart()
    {
        base.onStart();
        GameObject.SetActive(true);
        int saved = (dataManager ??= DataManager.Instance)?.selectLevel ?? 1;
        nowIndex = Math.Clamp(saved, 1, Math.Max(1, listNumbers.Count));
        settingNumberIndex(nowIndex, false);
        checkButton();
        openPanel();
    }

    /// <summary>Places every label by its offset from level <paramref name="index"/>, animated or at once.</summary>
    public void settingNumberIndex(int index, bool action)
    {
        for (int i = 0; i < listNumbers.Count; i++)
        {
            var label = listNumbers[i];
            int k = i - index + 1;
            int distance = Math.Abs(k);
            var position = new Vector3(numberDistance * k, LabelHeight, 0f);
            float scale = MathF.Max(0f, 1f - ScaleStep * distance);
            float alpha = MathF.Max(0f, 1f - AlphaStep * distance);
            var t = label.Transform;
            if (action)
            {
                Tweens.Kill(t);
                Tweens.Kill(label);
                t.LocalMove(position, StepSeconds);
                t.Scale(new Vector3(scale, scale, 1f), StepSeconds);
                label.Fade(alpha, StepSeconds);
            }
            else
            {
                t.LocalPosition = position;
                t.LocalScale = new Vector3(scale, scale, 1f);
                label.Color = label.Color.WithAlpha(alpha);
            }
        }
    }

    public void checkButton()
    {
        if (leftButton != null) leftButton.GameObject.SetActive(nowIndex != 1);
        if (rightButton != null) rightButton.GameObject.SetActive(nowIndex != listNumbers.Count);
    }

    public void onUp() => step(Math.Min(nowIndex + 1, listNumbers.Count));
    public void onDown() => step(Math.Max(nowIndex - 1, 1));

    void step(int index)
    {
        nowIndex = index;
        settingNumberIndex(nowIndex, true);
        checkButton();
        soundManager?.playSound(SoundClick);
    }

    /// <summary>Keeps the shown level as the saved choice (written with the next save) and closes.</summary>
    public void onSelect()
    {
        var data = dataManager ??= DataManager.Instance;
        if (data != null) data.selectLevel = nowIndex;
        onExit();
    }
}
