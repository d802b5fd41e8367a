using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;

namespace Tarnvale.Village;

/// <summary>
/// A villager's speech bubble. Again and again: after 1–2 seconds it pops up empty, half a second later its
/// text is typed in a character every 0.1 seconds, three seconds after the typing began it folds away, and it
/// stays away 3–5 seconds. A villager with a second text says that one once the crack stage has been cleared.
/// The rhythm is kept in Update, so a talking village allocates nothing.
/// </summary>
public sealed class NPCTextBox : Behaviour
{
    public const float MinShowWait = 1f, MaxShowWait = 2f, MinHideWait = 3f, MaxHideWait = 5f;
    public const float PopSeconds = 0.5f, TalkSeconds = 3f, CharacterSeconds = 0.1f;

    [Wired] public SpriteText? textObject;
    public string strText = "";
    public bool clearState;
    public string strClearText = "";
    public int strSize;

    enum Phase { Hidden, Opening, Talking }

    Phase phase;
    float nextAt;
    bool typing;
    float nextCharacterAt;
    int shown;

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        var data = DataManager.Instance;
        if (clearState && data != null && data.clearStage > StageNumbers.LastOrdinary) strText = strClearText;
        strSize = strText.Length;
        if (textObject != null)
        {
            textObject.Text = strText;
            textObject.VisibleCount = 0;
        }
        phase = Phase.Hidden;
        nextAt = Time.GameTime + GameRandom.Range(MinShowWait, MaxShowWait);
    }

    protected override void Update()
    {
        float now = Time.GameTime;
        if (typing && now >= nextCharacterAt) updateText();
        if (now < nextAt) return;
        switch (phase)
        {
            case Phase.Hidden:
                onTextBox();
                phase = Phase.Opening;
                nextAt = now + PopSeconds;
                break;
            case Phase.Opening:
                startTyping(now);
                phase = Phase.Talking;
                nextAt = now + TalkSeconds;
                break;
            default:
                offTextBox();
                phase = Phase.Hidden;
                nextAt = now + GameRandom.Range(MinHideWait, MaxHideWait) + GameRandom.Range(MinShowWait, MaxShowWait);
                break;
        }
    }

    /// <summary>Empties the text and pops the bubble up.</summary>
    public void onTextBox()
    {
        typing = false;
        shown = 0;
        if (textObject != null) textObject.VisibleCount = 0;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.Scale(1f, PopSeconds).Ease(Ease.OutBack);
    }

    /// <summary>Folds the bubble away.</summary>
    public void offTextBox()
    {
        Tweens.Kill(Transform);
        Transform.Scale(0f, PopSeconds).Ease(Ease.InBack);
    }

    void startTyping(float now)
    {
        typing = shown < strSize;
        nextCharacterAt = now + CharacterSeconds;
    }

    /// <summary>One more character of the text, until all are shown.</summary>
    void updateText()
    {
        shown++;
        if (textObject != null) textObject.VisibleCount = shown;
        nextCharacterAt += CharacterSeconds;
        if (shown >= strSize) typing = false;
    }

    public int getShownCount() => shown;
}
