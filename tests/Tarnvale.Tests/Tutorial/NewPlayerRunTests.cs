using System.Numerics;
using Tarnvale.Cli;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Village;
using Tarnvale.Village;

namespace Tarnvale.Tests.Tutorial;

/// <summary>A new player's first minutes, headless: the village's hints, the first stage's tutorial, the clear.</summary>
public class NewPlayerRunTests
{
    /// <summary>With this seed the built-in player's pieces are enough for the first boss (not every seed's are).</summary>
    const int ClearingSeed = 4;

    [Fact]
    public void A_new_game_rides_from_the_village_through_the_first_stages_tutorial_to_the_clear()
    {
        using var run = new VillageRun();
        run.WaitForTouches();
        var village = TutorialManager.Instance!;
        Assert.True(village.tutorialVillage!.startObject!.ActiveSelf);

        // Ride to the first portal: it opens, and the hint points at it.
        var keys = run.World.Platform;
        keys.KeyDown(Key.Right);
        Assert.True(run.StepUntil(() => run.Hub.isStageOpenAction(), 60 * 20), "the first portal never began to open");
        keys.KeyUp(Key.Right);
        Assert.False(village.tutorialVillage!.arrowObject!.ActiveSelf);
        Assert.True(run.StepUntil(() => village.tutorialVillageTouch!.isShown() && !run.Hub.isStageOpenAction(), 60 * 12));

        // Touch it and say yes: the village's tutorial is done for good.
        var portal = run.Hub.listPortals[0];
        var box = portal.GetComponent<BoxCollider2D>()!;
        run.TapWorld(portal.Transform.Position + new Vector3(box.Offset.X * portal.Transform.LocalScale.X, box.Offset.Y * portal.Transform.LocalScale.Y, 0f));
        Assert.Equal(VillageScene.stageQuestion(1), run.Control.popupYesNo!.textTitle!.Text);
        // Seeded as the stage is entered, before it is built: the stage draws its enemies' kinds while it is laid
        // out, and a seed set once it stands left them to whatever the source held (two runs in twenty lost).
        GameRandom.Seed(ClearingSeed);
        run.Control.popupYesNo.onYes();
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.TutorialVillage, false));
        Assert.True(run.StepUntil(() => Scenes.Active.Name == SceneManager.StageScenePrefix + "1" && GameObject.FindObjectOfType<GameScene>()?.getStage() == 1, 60 * 5));

        // The first stage, played by the built-in player, watched at every step of its tutorial.
        var pilot = new AutoplayPilot(keys);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        var tutorial = GameObject.FindObjectOfType<TutorialManager>()!;
        var hints = tutorial.tutorialGame!;
        var storeHint = tutorial.tutorialGameTouch!;
        var inventory = (InventoryUI)UIControlManager.Instance!.inventoryUI!;
        bool stopped = false, opened = false, firstHint = false, secondHint = false;
        float stoppedAt = float.NaN;
        bool stayed = true;
        for (int frame = 0; frame < 60 * 400 && !stage.isGameCleared(); frame++)
        {
            pilot.Step();
            run.Step();
            if (tutorial.touchBlack)
            {
                float x = stage.getPlayerComponent()!.Transform.Position.X;
                if (!stopped) stoppedAt = x;
                stayed &= MathF.Abs(x - stoppedAt) < 0.01f && storeHint.isShown();
                stopped = true;
            }
            opened |= stopped && inventory.isOpen();
            firstHint |= hints.isShown(1);
            secondHint |= firstHint && hints.isShown(2);
        }

        Assert.True(stopped && stayed, "the rider was not held at the first store with its hint");
        Assert.True(opened && firstHint && secondHint, "the inventory's two hints were not both shown");
        Assert.False(tutorial.getGameTutorialState());
        Assert.True(stage.isGameCleared(), "the built-in player did not clear the first stage");
        var weapons = DataManager.Instance!.listWeapons;
        Assert.Contains(weapons, w => (w.imageIndex, w.power, w.critical) == (TutorialPieces.SuccessPicture, TutorialPieces.SuccessPower, TutorialPieces.SuccessCritical));
        Assert.DoesNotContain(weapons, w => w.imageIndex == TutorialPieces.DropPicture && w.level == 0 && w.objectIndex != StartingKit.Weapon.objectIndex);
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.TutorialGame, false));
    }
}
