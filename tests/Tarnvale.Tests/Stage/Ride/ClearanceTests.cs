using System.Numerics;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Ride;

/// <summary>What opens over a stage (the store flag, the clear screen's buttons) stays clear of the battle screen and the rider.</summary>
public class ClearanceTests
{
    /// <summary>The riding bounce lifts the pictures this high.</summary>
    const float BounceHeight = 0.2f;

    /// <summary>Every picture and text of the battle screen but the full-screen warning, in screen pixels.</summary>
    static List<(string Name, DrawnBox Box)> BattleScreen(StageRun run)
    {
        var root = UIControlManager.Instance!.gameUIComponent!.GameObject;
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        var boxes = new List<(string, DrawnBox)>();
        foreach (var g in graphics)
        {
            if (g.GameObject.Name == "Warning") continue;
            var r = g.RectTransform.ScreenRect;
            boxes.Add((g.GameObject.Name, new DrawnBox(r.Min, r.Max)));
        }
        return boxes;
    }

    /// <summary>The highest screen row the rider reaches in any helmet, with the bounce.</summary>
    static float RiderTop(StageRun run)
    {
        float top = float.MinValue;
        for (int helmet = 1; helmet <= 15; helmet++)
        {
            run.Player.settingImage(helmet, 1, 1, 1, false);
            run.Step();
            var drawn = DrawnBox.Of(run.Player.imageObjectTransform!.GameObject);
            top = Math.Max(top, (drawn with { Max = drawn.Max + new Vector2(0, BounceHeight) }).OnScreen().Max.Y);
        }
        return top;
    }

    static void AssertClear(string what, DrawnBox box, List<(string Name, DrawnBox Box)> screen, float riderTop)
    {
        foreach (var (name, other) in screen)
            Assert.False(box.Overlaps(other), $"{what} ({box}) covers the battle screen's {name} ({other})");
        Assert.True(box.Min.Y > riderTop, $"{what} comes down to {box.Min.Y}, the rider up to {riderTop}");
    }

    [Fact]
    public void The_clear_screens_buttons_open_between_the_battle_screen_and_the_riders_head()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float riderTop = RiderTop(run);
        var screen = BattleScreen(run);
        run.Scene.onGameClear();
        // The clear banner, then the buttons slide in.
        run.World.Host.StepUntil(() => false, 60 * 4);

        var clear = UIControlManager.Instance!.gameClearUIComponent!;
        foreach (var button in new[] { clear.buttonInventory!, clear.buttonHome! })
        {
            var r = button.ScreenRect;
            AssertClear(button.GameObject.Name, new DrawnBox(r.Min, r.Max), screen, riderTop);
        }
    }

    [Fact]
    public void The_store_flag_flies_between_the_battle_screen_and_the_riders_head_all_through_its_bob()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        float riderTop = RiderTop(run);
        var screen = BattleScreen(run);
        var store = run.Enemies.getListStorePositions()[0];
        run.Player.Transform.Position = run.Player.Transform.Position with { X = store.X };
        run.Step(30);
        var flag = run.Scene.storeFlagComponent!;
        Assert.True(flag.flagOpenState());

        // Over a bob of one and a half seconds, sampled every few frames.
        for (int i = 0; i < 30; i++)
        {
            run.Step(3);
            AssertClear("the flag", DrawnBox.Of(flag.GameObject).OnScreen(), screen, riderTop);
        }
    }
}
