/*
 * Checks the yes/no popup and the skill popup, which open and close with a scaling animation. A
 * test builds the stage 1 screens, opens a popup through the UIControlManager, answers it, and
 * steps the world when the animation has to finish. Being open and being visible are separate
 * states: an answer lowers the open count at once, while the object stays active until the box has
 * shrunk.
 */
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class PopupTests
{
    [Fact]
    public void A_question_has_two_buttons_and_a_message_one_in_the_middle()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;

        control.onPopupYesNo("Do you want to upgrade?", () => { }, () => { });
        Assert.Equal((PopupYesNo.ButtonX, -PopupYesNo.ButtonX), (popup.buttonYes!.Transform.LocalPosition.X, popup.buttonNo!.Transform.LocalPosition.X));
        Assert.True(popup.buttonNo.GameObject.ActiveSelf);
        Assert.Equal("YES", popup.textYes!.Text);
        popup.onNo();
        // Lets the closing animation finish, so that the message below opens on a popup at rest.
        world.Wait(0.6f);

        control.onPopupYesNo("Not enough money!", null, null);
        Assert.Equal(0f, popup.buttonYes.Transform.LocalPosition.X);
        Assert.False(popup.buttonNo.GameObject.ActiveSelf);
        Assert.Equal("OK", popup.textYes.Text);
        Assert.Equal("Not enough money!", popup.textTitle!.Text);
    }

    [Fact]
    public void The_popup_opens_with_a_growing_box_and_closes_after_an_answer()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;
        int yes = 0, no = 0;
        control.onPopupYesNo("Sell?", () => yes++, () => no++);
        // No frame has run since opening, so the box still has scale 0. The 0.55 s that follow are
        // 33 frames, enough for it to reach full size.
        Assert.Equal(0f, popup.background!.Transform.LocalScale.X);
        world.Wait(0.55f);
        Assert.Equal(1f, popup.background.Transform.LocalScale.X, 3);
        Assert.Equal(0.6f, popup.panel!.Color.a, 3);

        popup.buttonYes!.Click();
        // Clicks that arrive while the popup is closing must not count, so neither the repeated
        // yes nor the late no runs a callback.
        popup.buttonYes.Click();
        popup.buttonNo!.Click();
        Assert.Equal((1, 0), (yes, no));
        Assert.Equal(0, control.getOpenCount());
        world.Wait(0.55f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, popup.panel.Color.a, 3);
    }

    [Fact]
    public void A_popup_opened_from_inside_an_answer_stays_open()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;
        int acknowledged = 0;
        // The message is opened from within the yes callback, while the first question is still
        // being answered. The closing of that question must not shut the popup that has just been
        // reused.
        control.onPopupYesNo("Do you want to upgrade?", () => control.onPopupYesNo("Not enough money!", null, null), null);
        world.Wait(0.6f);
        popup.onYes();
        // One second is longer than a closing animation takes, so a close left running from the
        // first question would show by now.
        world.Wait(1f);

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(popup.isOpen());
        Assert.Equal("Not enough money!", popup.textTitle!.Text);
        Assert.Equal(1f, popup.background!.Transform.LocalScale.X, 3);
        Assert.True(popup.buttonYes!.Interactable);
        // The close of the question and the opening of the message balance out, leaving one open
        // screen.
        Assert.Equal(1, control.getOpenCount());

        // The second popup's answers are its own: its single button closes it and runs nothing more.
        popup.yesCallback = () => acknowledged++;
        // The callback was swapped in after the popup had opened, and it still runs, because onYes
        // reads the field at the moment of the answer.
        popup.onYes();
        Assert.Equal(1, acknowledged);
        Assert.Equal(0, control.getOpenCount());
    }

    [Fact]
    public void The_back_key_answers_no_or_the_single_answer_of_a_message()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.popupYesNo!;
        var answers = new List<string>();
        control.onPopupYesNo("Question", () => answers.Add("yes"), () => answers.Add("no"));
        popup.onExit();
        // No frame passes after the previous answer, so this opens the popup again while it is
        // still closing.
        control.onPopupYesNo("Message", () => answers.Add("ok"), null);
        popup.onExit();
        // The popup has already been answered, so this extra exit adds nothing to the list.
        popup.onExit();
        Assert.Equal(["no", "ok"], answers);
    }

    [Fact]
    public void The_skill_popup_closes_only_once_it_has_opened()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var popup = control.equipmentSkillPopup!;
        control.onEquipmentSkillPopup();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(1, control.getOpenCount());

        // This request comes before the opening has finished and is ignored; the popup goes on to
        // full size and sets openEnded.
        popup.offPopup();
        world.Wait(0.6f);
        Assert.True(popup.openEnded);
        Assert.Equal(1f, popup.backgroundTransform!.Transform.LocalScale.X, 3);

        popup.onExit();
        // The count drops as soon as the exit is accepted, while the object is switched off later,
        // within the 0.6 s wait.
        Assert.Equal(0, control.getOpenCount());
        world.Wait(0.6f);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
