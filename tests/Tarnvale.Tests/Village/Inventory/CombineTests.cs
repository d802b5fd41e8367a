/*
 * Drags pieces onto each other in an open inventory and checks which combines are refused, what
 * the others produce, and how the grid behaves under the pointer. Most tests use a prepared set of
 * weapons, look up the boxes of the two pieces, script the random draw that decides success, and
 * then drag. Results are read from the target box, the weapon list, the layout, where -1 is an
 * empty box, and in places the saved progress. The draw must be scripted before the drag, because
 * the combine takes it when the piece is let go.
 */
using Tarnvale.Ads;
using Tarnvale.Engine.Core;
using Tarnvale.Rules;
using Tarnvale.Tests.Ads;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class CombineTests
{
    /// <summary>
    /// The digit is the picture for the normal pieces and the level for the legendary ones, which
    /// all have picture 12. A twin matches its partner in rank, picture and level, as a combine
    /// without a joker needs.
    /// </summary>
    public enum Piece { Normal3, Normal3Twin, Normal4, Legendary2, Legendary3, Legendary3Twin, Super3, Joker, Joker2, Equipped }

    /// <summary>An open inventory whose weapons are one of each kind above; the starting weapon is the equipped one.</summary>
    sealed class Combining : IDisposable
    {
        public readonly InventoryWorld World;
        /// <summary>
        /// Filled while the world is being built. Field initialisers run before the constructor's
        /// body, so the dictionary is there when the callback needs it.
        /// </summary>
        public readonly Dictionary<Piece, EquipmentData> Pieces = new();

        public Combining()
        {
            // The callback works through its own argument, since the World field is not assigned
            // until this constructor call returns. The screen is opened afterwards, with all the
            // pieces already owned.
            World = new InventoryWorld(w =>
            {
                Pieces[Piece.Equipped] = w.Data.selectWeapon;
                Pieces[Piece.Normal3] = w.Weapon(EquipmentRank.TYPE_NORMAL, 3);
                Pieces[Piece.Normal3Twin] = w.Weapon(EquipmentRank.TYPE_NORMAL, 3);
                Pieces[Piece.Normal4] = w.Weapon(EquipmentRank.TYPE_NORMAL, 4);
                Pieces[Piece.Legendary2] = w.Weapon(EquipmentRank.TYPE_LEGENDARY, 12, level: 2);
                Pieces[Piece.Legendary3] = w.Weapon(EquipmentRank.TYPE_LEGENDARY, 12, level: 3);
                Pieces[Piece.Legendary3Twin] = w.Weapon(EquipmentRank.TYPE_LEGENDARY, 12, level: 3);
                Pieces[Piece.Super3] = w.Weapon(EquipmentRank.TYPE_SUPERLEGENDARY, 12, level: 3);
                Pieces[Piece.Joker] = w.Joker();
                Pieces[Piece.Joker2] = w.Joker();
            });
            World.Open();
        }

        /// <summary>
        /// Finds the box by the piece, so no test depends on the layout. Look it up before a
        /// combine, which removes both pieces.
        /// </summary>
        public int Box(Piece piece) => World.BoxOf(Pieces[piece]);

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(Piece.Joker, Piece.Joker2, InventoryUI.BothJokers)]
    [InlineData(Piece.Normal3, Piece.Normal4, InventoryUI.NotTheSame)]
    [InlineData(Piece.Legendary2, Piece.Legendary3, InventoryUI.NotTheSame)]
    [InlineData(Piece.Legendary3, Piece.Super3, InventoryUI.SuperLegendaryCombine)]
    [InlineData(Piece.Super3, Piece.Legendary3, InventoryUI.SuperLegendaryCombine)]
    [InlineData(Piece.Joker, Piece.Super3, InventoryUI.SuperLegendaryCombine)]
    [InlineData(Piece.Joker, Piece.Equipped, InventoryUI.CombineInUse)]
    [InlineData(Piece.Equipped, Piece.Joker, InventoryUI.CombineInUse)]
    public void A_refused_combine_shows_its_message_and_changes_nothing(Piece dragged, Piece target, string message)
    {
        using var combining = new Combining();
        var world = combining.World;
        // A copy, because comparing the live list with itself would pass whatever the drag did.
        var layout = new List<int>(world.Ui.listInventoryIndexs);
        int count = world.Data.listWeapons.Count;
        world.Drag(combining.Box(dragged), combining.Box(target));

        Assert.Equal(message, world.PopupText);
        Assert.Equal(layout, world.Ui.listInventoryIndexs);
        Assert.Equal(count, world.Data.listWeapons.Count);
        // The dragged box must also be back at its own place in the grid, not left where the
        // pointer let it go.
        Assert.Equal(world.Grid.homePosition(combining.Box(dragged)), world.Grid.listBoxs[combining.Box(dragged)].RectTransform.AnchoredPosition);
    }

    [Theory]
    [InlineData(Piece.Joker, Piece.Normal4)]
    [InlineData(Piece.Normal4, Piece.Joker)]
    public void A_joker_combines_with_any_piece_always_succeeding_and_the_result_takes_the_target_box(Piece dragged, Piece target)
    {
        using var combining = new Combining();
        var world = combining.World;
        // Both boxes are noted first, since neither piece is left to be looked up once they are
        // combined.
        int targetBox = combining.Box(target), draggedBox = combining.Box(dragged);
        GameRandom.ScriptFloats(0f);   // a draw that fails any combine without the joker
        world.Drag(draggedBox, targetBox);

        Assert.Null(world.PopupText);
        Assert.True(world.Ui.pieceInBox(targetBox, out var result));
        // The joker stands in for a second piece of picture 4, so the result is picture 5 in
        // either direction of the drag.
        Assert.Equal((EquipmentRank.TYPE_NORMAL, 5), (result.rank, result.imageIndex));
        Assert.Equal(-1, world.Ui.listInventoryIndexs[draggedBox]);
        // Pieces are told apart by objectIndex: the two used ones must both be gone, whatever the
        // result looks like.
        Assert.DoesNotContain(world.Data.listWeapons, p => p.objectIndex == combining.Pieces[Piece.Joker].objectIndex);
        Assert.DoesNotContain(world.Data.listWeapons, p => p.objectIndex == combining.Pieces[Piece.Normal4].objectIndex);
        Assert.True(ScreenWorld.Played("EquipmentAttachSuccessed"));
        Assert.True(world.Ui.particleAttachUpgrade!.IsPlaying);
        Assert.True(world.Ui.particleNormal!.IsPlaying);
    }

    [Fact]
    public void A_failed_combine_still_uses_up_both_pieces_and_keeps_the_new_one_in_the_target_box()
    {
        using var combining = new Combining();
        var world = combining.World;
        int count = world.Data.listWeapons.Count;
        int target = combining.Box(Piece.Normal3Twin);
        GameRandom.ScriptFloats(10f);   // below the 30 % failure chance of a NORMAL piece
        world.Drag(combining.Box(Piece.Normal3), target);

        Assert.True(ScreenWorld.Played("EquipmentAttachFailed"));
        Assert.False(ScreenWorld.Played("EquipmentAttachSuccessed"));
        // Two pieces go and one comes, so a failure costs exactly one piece.
        Assert.Equal(count - 1, world.Data.listWeapons.Count);
        Assert.True(world.Ui.pieceInBox(target, out var result));
        Assert.Equal(3, result.imageIndex);
        // The result has the same picture 3 as the piece that lay here, so the new index is what
        // proves it was replaced.
        Assert.NotEqual(combining.Pieces[Piece.Normal3Twin].objectIndex, result.objectIndex);
        // The upgrade effect belongs to success alone; the normal rank's effect plays after a
        // failure too.
        Assert.False(world.Ui.particleAttachUpgrade!.GameObject.ActiveSelf);
        Assert.True(world.Ui.particleNormal!.IsPlaying);
    }

    [Fact]
    public void Two_legendary_pieces_of_one_level_make_one_of_the_next_level_saved_at_once()
    {
        using var combining = new Combining();
        var world = combining.World;
        int target = combining.Box(Piece.Legendary3Twin);
        GameRandom.ScriptFloats(50f);
        world.Drag(combining.Box(Piece.Legendary3), target);

        Assert.True(world.Ui.pieceInBox(target, out var result));
        // At this rank a combine raises the level, here from 3 to 4, and leaves the picture at 12.
        Assert.Equal((EquipmentRank.TYPE_LEGENDARY, 12, 4), (result.rank, result.imageIndex, result.level));
        // Read straight after the drag, with the inventory still open, so the combine itself must
        // have saved both the pieces and the layout.
        var saved = InventoryWorld.Saved();
        Assert.Contains(saved.Weapons, p => p.objectIndex == result.objectIndex);
        Assert.DoesNotContain(saved.Weapons, p => p.objectIndex == combining.Pieces[Piece.Legendary3].objectIndex);
        Assert.Equal(result.objectIndex, saved.WeaponLayout[target]);
        // The combine also clears the choice, and the sale button goes with it.
        Assert.Equal(-1, world.Ui.selectIndex);
        Assert.False(world.Ui.buttonSale!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_unique_piece_won_by_combining_is_remembered_and_reported_once()
    {
        using var world = new InventoryWorld(w =>
        {
            // Two normal pieces of picture 5 combine into the next rank, so four of them allow two
            // unique results.
            for (int i = 0; i < 4; i++) w.Weapon(EquipmentRank.TYPE_NORMAL, 5);
        });
        world.Open();
        // The stage controller switches the custom events on for progress of this version.
        AppCustomEventManager.Instance!.settingEvent(true);
        Assert.False(world.Data.firstUnique);
        GameRandom.ScriptFloats(99f);
        // The test counts on the starting weapon lying ahead of the four, which puts them in boxes
        // 1 to 4.
        world.Drag(1, 2);
        Assert.True(world.Ui.pieceInBox(2, out var result));
        Assert.Equal(EquipmentRank.TYPE_UNIQUE, result.rank);
        Assert.True(world.Data.firstUnique);
        Assert.True(InventoryWorld.Saved().Store.GetBool("FirstUnique", false));

        // The second combine gets a winning draw of its own.
        GameRandom.ScriptFloats(99f);
        world.Drag(3, 4);
        Assert.True(world.Ui.pieceInBox(4, out var second));
        Assert.Equal(EquipmentRank.TYPE_UNIQUE, second.rank);
        // Two unique pieces were won but one event is listed, because firstUnique was already set
        // at the second.
        Assert.Equal(new[] { "Tarnvale_getPurple" }, AdWorld.CustomEvents());
    }

    /// <summary>
    /// A failure gives the weak weapon of picture 1 again, with power 75 and critical 2; a success
    /// gives picture 2 with 85 and 6.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 75, 2f)]
    [InlineData(false, 2, 85, 6f)]
    public void The_tutorials_fixed_results_are_new_weak_weapons(bool fail, int picture, int power, float critical)
    {
        // The inventory is never opened, but the world has to exist: the new piece takes its index
        // from this progress.
        using var world = new InventoryWorld();
        // Read before the piece is made, so that it is the index the piece has to receive.
        int next = world.Data.equipmentIndex;
        var piece = Tarnvale.Frame.TutorialPieces.combineResult(fail);
        Assert.Equal((EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_NORMAL, EquipmentGrade.TYPE_D, 0), (piece.type, piece.rank, piece.grade, piece.level));
        Assert.Equal((picture, power, critical, 0, 0, 0f), (piece.imageIndex, piece.power, piece.critical, piece.hp, piece.shield, piece.speed));
        Assert.Equal(next, piece.objectIndex);
    }

    [Fact]
    public void A_press_that_moves_less_than_fifty_units_and_lets_go_on_its_box_chooses_it()
    {
        using var combining = new Combining();
        var world = combining.World;
        int box = combining.Box(Piece.Normal4);
        var from = world.ScreenCentre(box);
        // 30 screen pixels are 40 units of the grid, which is shown at three quarters.
        world.Drag(box, from + new System.Numerics.Vector2(30f, 0f));
        // Forty units stay under the limit of fifty, so the press counts as a choice and no
        // combine is tried.
        Assert.Equal(box, world.Ui.selectIndex);
        Assert.Null(world.PopupText);
    }

    [Fact]
    public void A_dragged_box_follows_the_pointer_above_the_others_and_returns_when_let_go_over_nothing()
    {
        using var combining = new Combining();
        var world = combining.World;
        int box = combining.Box(Piece.Normal4);
        var from = world.ScreenCentre(box);
        world.PointerDown(from);
        // About 92 screen pixels, or some 123 grid units at three quarters, which is well past the
        // fifty that start a drag.
        world.PointerMove(from + new System.Numerics.Vector2(60f, -70f));
        var dragged = world.Grid.listBoxs[box];
        Assert.True(world.Ui.boxMoveState);
        // The box changes its parent for the length of the drag, and that is what draws it above
        // the others; letting go must put it back.
        Assert.Same(world.Grid.dragLayer, dragged.Transform.Parent);
        Near(from + new System.Numerics.Vector2(60f, -70f), dragged.RectTransform.ScreenRect.Center);

        // Noted during the drag, to show that letting go over nothing leaves the choice as it was.
        int chosen = world.Ui.selectIndex;
        world.PointerMove(new System.Numerics.Vector2(1240f, 40f));
        world.PointerUp();
        Assert.False(world.Ui.boxMoveState);
        Assert.Same(world.Grid.boxLayer, dragged.Transform.Parent);
        Near(from, dragged.RectTransform.ScreenRect.Center);
        Assert.Equal(chosen, world.Ui.selectIndex);
    }

    /// <summary>
    /// Compares to two decimals, since the centres come out of scaled layout arithmetic.
    /// </summary>
    static void Near(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Fact]
    public void The_box_under_the_pointer_lights_and_while_dragging_the_box_it_would_land_on()
    {
        using var combining = new Combining();
        var world = combining.World;
        int box = combining.Box(Piece.Normal3), twin = combining.Box(Piece.Normal3Twin);
        world.PointerMove(world.ScreenCentre(box));
        Assert.Equal(InventoryGrid.HoverLight, world.Grid.listBoxs[box].Material!.FlashAmount);
        // Box 15 lies beyond the ten weapons and is empty: moving there puts out the old light and
        // lights nothing new.
        world.PointerMove(world.ScreenCentre(15));
        Assert.Equal(0f, world.Grid.listBoxs[box].Material!.FlashAmount);
        Assert.Equal(0f, world.Grid.listBoxs[15].Material!.FlashAmount);

        world.PointerDown(world.ScreenCentre(box));
        world.PointerMove(world.ScreenCentre(twin));
        Assert.Equal(InventoryGrid.HoverLight, world.Grid.listBoxs[twin].Material!.FlashAmount);
        // The dragged box is under the pointer as well, but only the one it would land on may
        // light.
        Assert.Equal(0f, world.Grid.listBoxs[box].Material!.FlashAmount);
        // Breaks off the input with no pointer release; the drag must still end within the next
        // steps and not stay stuck.
        world.World.World.Platform.InterruptInput();
        world.Step(2);
        Assert.False(world.Ui.boxMoveState);
    }
}
