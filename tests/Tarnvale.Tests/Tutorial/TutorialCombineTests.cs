using System.Numerics;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Village;

namespace Tarnvale.Tests.Tutorial;

/// <summary>The first stage's inventory during the tutorial: its two combines and their hints.</summary>
public class TutorialCombineTests
{
    /// <summary>The first stage of a new game whose three tutorial weapons have been picked up, its inventory open.</summary>
    sealed class TutorialInventory : IDisposable
    {
        public readonly StageRun Run;
        public readonly TutorialManager Tutorial;
        public readonly TutorialGame Hints;
        public readonly InventoryUI Ui;

        public TutorialInventory(Action<Tarnvale.Save.DataManager>? prepare = null)
        {
            Run = new StageRun(1, data =>
            {
                for (int i = 0; i < 3; i++) data.listWeapons.Add(TutorialPieces.dropWeapon());
                prepare?.Invoke(data);
            });
            Run.WaitForEntrance();
            Tutorial = TutorialManager.Instance!;
            Hints = Tutorial.tutorialGame!;
            Ui = (InventoryUI)UIControlManager.Instance!.inventoryUI!;
            UIControlManager.Instance.onInventoryUI(null);
        }

        public void Wait(float seconds) => Run.Step((int)MathF.Ceiling(seconds * 60f));

        Vector2 Centre(int box) => Ui.grid!.listBoxs[box].RectTransform.ScreenRect.Center;

        /// <summary>Drags box <paramref name="from"/> onto <paramref name="to"/> as the built-in player's hand does.</summary>
        public void Drag(int from, int to)
        {
            var gesture = new PointerGesture();
            gesture.drag(Centre(from), Centre(to));
            while (gesture.isPlaying)
            {
                gesture.step(Run.World.Platform);
                Run.Step();
            }
            Run.Step(2);
        }

        public EquipmentData InBox(int box)
        {
            Assert.True(Ui.pieceInBox(box, out var piece), "box " + box + " is empty");
            return piece;
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_two_tutorial_combines_fail_then_succeed_and_their_hints_come_and_go()
    {
        using var t = new TutorialInventory();
        // The screen is still opening: the panel holds the pointer off, the first hint is not up yet.
        Assert.True(t.Hints.panel!.ActiveSelf);
        Assert.False(t.Hints.isShown(1));
        t.Wait(TutorialGame.FirstWait);
        Assert.False(t.Hints.panel.ActiveSelf);
        Assert.True(t.Hints.isShown(1));
        int firstIndex = t.Run.Data.equipmentIndex;
        var box1 = t.InBox(1).objectIndex;

        t.Drag(2, 1);
        var failed = t.InBox(1);
        Assert.Equal((1, 75, 2f, EquipmentRank.TYPE_NORMAL, 0), (failed.imageIndex, failed.power, failed.critical, failed.rank, failed.level));
        Assert.Equal(firstIndex, failed.objectIndex);
        Assert.NotEqual(box1, failed.objectIndex);
        Assert.False(t.Ui.pieceInBox(2, out _));
        Assert.False(t.Tutorial.getTutorialFail());
        Assert.False(t.Hints.isShown(1));
        t.Wait(TutorialGame.SecondWait);
        Assert.True(t.Hints.isShown(2));

        t.Drag(3, 1);
        var succeeded = t.InBox(1);
        Assert.Equal((2, 85, 6f, EquipmentType.TYPE_WEAPON, EquipmentGrade.TYPE_D), (succeeded.imageIndex, succeeded.power, succeeded.critical, succeeded.type, succeeded.grade));
        Assert.Equal(firstIndex + 1, succeeded.objectIndex);
        Assert.False(t.Hints.isShown(1) || t.Hints.isShown(2));
        // The tutorial is over for this scene: its hints are let go, and later combines follow the rule.
        Assert.False(t.Tutorial.getGameTutorialState());
        Assert.Null(t.Tutorial.tutorialGameTouch);
        Assert.Equal(new[] { 3, succeeded.objectIndex }, t.Run.Data.listWeapons.ConvertAll(w => w.objectIndex));
    }

    [Fact]
    public void During_the_tutorial_a_combine_of_another_type_follows_the_rule_and_stays_of_its_type()
    {
        using var t = new TutorialInventory(data =>
        {
            for (int i = 0; i < 2; i++)
                data.listHelmets.Add(new EquipmentData(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 3, 1, 0, 0f, 0, 8, 0f, 0, 0f, 0, 0, 0f));
        });
        t.Wait(TutorialGame.FirstWait);
        t.Ui.onHelmet();
        t.Run.Step(2);

        // The rule's success draw: at 100 every combine succeeds, picture 3 becoming 4.
        GameRandom.ScriptFloats(100f);
        t.Drag(2, 1);

        var result = t.InBox(1);
        Assert.Equal((EquipmentType.TYPE_HELMET, 4), (result.type, result.imageIndex));
        Assert.All(t.Run.Data.listHelmets, h => Assert.Equal(EquipmentType.TYPE_HELMET, h.type));
        // The weapons' forced failure is still to come.
        Assert.True(t.Tutorial.getTutorialFail());
    }

    [Fact]
    public void Skipping_ends_the_stage_tutorial_and_hides_its_hint()
    {
        using var t = new TutorialInventory();
        t.Wait(TutorialGame.FirstWait);
        Assert.True(t.Hints.isShown(1));

        t.Hints.onSkip();

        Assert.False(t.Hints.isShown(1));
        Assert.False(t.Tutorial.getGameTutorialState());
        // The rule's success draw at 100: picture 1 becomes 2, where the tutorial would have made it fail.
        GameRandom.ScriptFloats(100f);
        t.Drag(2, 1);
        Assert.Equal(2, t.InBox(1).imageIndex);
    }
}
