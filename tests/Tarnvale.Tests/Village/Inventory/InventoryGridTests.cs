/*
 * Covers how pieces are laid out in the inventory's sixteen boxes: marks, numbers, frames and
 * picture sizes, then overflow, repair of a saved layout, and sorting. The layout is a list of
 * piece identities with one entry per box and -1 for an empty one, kept apart from the list of
 * pieces. Tests change either list in the InventoryWorld callback, because opening the screen is
 * when the two are brought into agreement. Boxes are therefore looked up after Open, and pictures
 * in the grid are compared with the layout.
 */
using Tarnvale.Rules;
using Tarnvale.Tests.Stage.Screens;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Inventory;

public class InventoryGridTests
{
    [Fact]
    public void Opening_shows_the_weapons_with_the_equipped_weapon_chosen_and_marked()
    {
        // A second weapon makes sure the equipped one is chosen for being equipped and not for
        // being the only piece.
        using var world = new InventoryWorld(w => w.Weapon(EquipmentRank.TYPE_UNIQUE, 7));
        world.Open();
        var ui = world.Ui;
        var equipped = world.Data.selectWeapon;
        int box = world.BoxOf(equipped);

        Assert.Equal(EquipmentType.TYPE_WEAPON, ui.selectInventoryType);
        Assert.Equal(box, ui.selectIndex);
        Assert.Equal(InventoryUI.EquippedTint, world.Grid.listBoxs[box].Color);
        Assert.True(world.Grid.selectImage!.GameObject.ActiveSelf);
        // Both marks sit over the same box here, at different heights above its home position, one
        // for equipped and one for chosen.
        Assert.Equal(world.Grid.homePosition(box).Y + InventoryUI.EquippedMarkHeight, world.Grid.selectImage.AnchoredPosition.Y);
        Assert.Equal(world.Grid.homePosition(box).Y + InventoryUI.ChosenMarkHeight, world.Grid.nowSelectImage!.AnchoredPosition.Y);
        Assert.Equal(InventoryUI.TabShown, ui.listInventoryButtons[(int)EquipmentType.TYPE_WEAPON].Color);
        Assert.Equal(InventoryUI.TabHidden, ui.listInventoryButtons[(int)EquipmentType.TYPE_HELMET].Color);
    }

    /// <summary>
    /// Normal and unique pieces show their picture number, legendary and super legendary ones their
    /// level: picture 13 at level 3 shows "3". The joker has normal rank but shows no number and
    /// hides the number's background too.
    /// </summary>
    [Theory]
    [InlineData(EquipmentRank.TYPE_NORMAL, 4, 1, "4")]
    [InlineData(EquipmentRank.TYPE_UNIQUE, 9, 1, "9")]
    [InlineData(EquipmentRank.TYPE_LEGENDARY, 13, 3, "3")]
    [InlineData(EquipmentRank.TYPE_SUPERLEGENDARY, 13, 7, "7")]
    [InlineData(EquipmentRank.TYPE_NORMAL, EquipmentObjects.JOKER_ID, 1, "")]
    public void A_box_shows_the_picture_number_or_the_level_by_rank_and_a_joker_none(EquipmentRank rank, int picture, int level, string number)
    {
        EquipmentData piece = default;
        using var world = new InventoryWorld(w => piece = w.Weapon(rank, picture, level));
        world.Open();
        int box = world.BoxOf(piece);
        Assert.Equal(number, world.Grid.listLevelText[box].Text);
        Assert.Equal(number != "", world.Grid.listLevelBackground[box].GameObject.ActiveSelf);
        Assert.Same(rank switch
        {
            EquipmentRank.TYPE_UNIQUE => world.Ui.boxUnique,
            EquipmentRank.TYPE_LEGENDARY => world.Ui.boxLegendary,
            EquipmentRank.TYPE_SUPERLEGENDARY => world.Ui.boxSuperLegendary,
            _ => world.Ui.boxNormal,
        }, world.Grid.listBoxs[box].Sprite);
        // The super legendary box sits on a slightly lower pivot, 0.47 instead of 0.5.
        Assert.Equal(rank == EquipmentRank.TYPE_SUPERLEGENDARY ? 0.47f : 0.5f, world.Grid.listBoxs[box].RectTransform.Pivot.Y);
    }

    [Theory]
    [InlineData(EquipmentType.TYPE_WEAPON, 45f, InventoryUI.BoxPictureLarge, InventoryUI.LargeWeapon)]
    [InlineData(EquipmentType.TYPE_HORSE, 0f, InventoryUI.BoxPictureLarge, InventoryUI.LargeHorse)]
    [InlineData(EquipmentType.TYPE_HELMET, 0f, InventoryUI.BoxPictureSmall, InventoryUI.LargeOther)]
    [InlineData(EquipmentType.TYPE_ARMOR, 0f, InventoryUI.BoxPictureSmall, InventoryUI.LargeOther)]
    public void Only_weapons_are_turned_and_each_type_has_its_picture_size(EquipmentType type, float rotation, float boxSize, float largeSize)
    {
        using var world = new InventoryWorld();
        world.Open();
        // Weapons need no case, since the inventory opens on them. Switching a tab chooses the
        // equipped piece, so selectIndex below points at a filled box.
        switch (type)
        {
            case EquipmentType.TYPE_HELMET: world.Ui.onHelmet(); break;
            case EquipmentType.TYPE_ARMOR: world.Ui.onArmor(); break;
            case EquipmentType.TYPE_HORSE: world.Ui.onHorse(); break;
        }
        int box = world.Ui.selectIndex;
        var icon = world.Grid.listBoxIcons[box];
        Assert.Equal(rotation, icon.Transform.LocalRotation);
        Assert.Equal(boxSize, LargerSide(icon), 2);
        var large = world.Ui.selectEquipmentImage!;
        Assert.Equal(rotation, large.Transform.LocalRotation);
        Assert.Equal(largeSize, LargerSide(large), 2);
    }

    /// <summary>
    /// Gives the drawn length of the longer side: a 100 by 50 sprite at scale 0.8 gives 80. Only
    /// the X scale is read, so the picture must be scaled evenly.
    /// </summary>
    static float LargerSide(Engine.UI.Image image) =>
        MathF.Max(image.Sprite!.PixelSize.X, image.Sprite.PixelSize.Y) * image.Transform.LocalScale.X;

    [Fact]
    public void Seventeen_pieces_show_sixteen_and_the_seventeenth_takes_a_box_freed_by_a_sale()
    {
        var pieces = new List<EquipmentData>();
        using var world = new InventoryWorld(w =>
        {
            // With the new game's own weapon these sixteen make seventeen, one more than there are
            // boxes. The last one added is left without a box, and BoxOf gives -1 for it.
            for (int i = 0; i < 16; i++) pieces.Add(w.Weapon(EquipmentRank.TYPE_NORMAL, 2));
        });
        world.Open();
        var last = pieces[^1];
        Assert.Equal(17, world.Data.listWeapons.Count);
        Assert.Equal(-1, world.BoxOf(last));
        Assert.Equal(16, world.Ui.listInventoryIndexs.FindAll(i => i != -1).Count);

        // The box is noted before the sale, while the piece still has one. The first onSale enters
        // the sell mode, the tap marks the piece, and the second onSale asks the question that
        // AnswerYes confirms.
        int sold = world.BoxOf(pieces[0]);
        world.Ui.onSale();
        world.Tap(sold);
        world.Ui.onSale();
        world.AnswerYes();

        Assert.Equal(sold, world.BoxOf(last));
        Assert.True(world.Grid.hasPicture(sold));
    }

    [Fact]
    public void A_damaged_layout_frees_stale_and_repeated_boxes_and_places_pieces_that_have_none()
    {
        EquipmentData a = default, b = default;
        using var world = new InventoryWorld(w =>
        {
            a = w.Weapon(EquipmentRank.TYPE_NORMAL, 2);
            b = w.Weapon(EquipmentRank.TYPE_NORMAL, 3);
            var layout = w.Data.listInventoryWeapons;
            layout[0] = 9999;            // a piece that is gone
            layout[1] = a.objectIndex;
            layout[2] = a.objectIndex;   // the same piece again
            layout[5] = -7;              // nonsense
        });
        world.Open();
        var layout = world.Ui.listInventoryIndexs;

        // The first of the repeated entries keeps its box and the later one is freed.
        Assert.Equal(a.objectIndex, layout[1]);
        Assert.DoesNotContain(9999, layout);
        Assert.DoesNotContain(-7, layout);
        Assert.Single(layout, i => i == a.objectIndex);
        Assert.Single(layout, i => i == b.objectIndex);
        Assert.Single(layout, i => i == world.Data.selectWeapon.objectIndex);
        // Three weapons exist, the starting one, a and b, so exactly three boxes are filled once
        // the bad entries are gone.
        Assert.Equal(3, layout.FindAll(i => i != -1).Count);
        for (int k = 0; k < InventoryUI.BoxCount; k++)
            Assert.Equal(layout[k] != -1, world.Grid.hasPicture(k));
    }

    [Fact]
    public void A_layout_shorter_than_sixteen_boxes_is_made_whole()
    {
        // Removing twelve entries from index 4 on leaves boxes 0 to 3 of a sixteen-box layout.
        using var world = new InventoryWorld(w => w.Data.listInventoryWeapons.RemoveRange(4, 12));
        world.Open();
        Assert.Equal(InventoryUI.BoxCount, world.Ui.listInventoryIndexs.Count);
    }

    [Fact]
    public void Sorting_puts_jokers_last_then_rank_level_and_picture_highest_first()
    {
        using var world = new InventoryWorld(w =>
        {
            // The joker is added first, so it ends up last only if the sort moves it.
            w.Joker();
            w.Weapon(EquipmentRank.TYPE_NORMAL, 5);
            w.Weapon(EquipmentRank.TYPE_LEGENDARY, 12, level: 2);
            w.Weapon(EquipmentRank.TYPE_UNIQUE, 8);
            w.Weapon(EquipmentRank.TYPE_LEGENDARY, 11, level: 4);
            w.Weapon(EquipmentRank.TYPE_LEGENDARY, 14, level: 2);
            w.Weapon(EquipmentRank.TYPE_SUPERLEGENDARY, 11, level: 1);
        });
        world.Open();
        world.Ui.onInventorySorting();

        var order = new List<string>();
        for (int k = 0; k < 8; k++)
            order.Add(world.Ui.pieceInBox(k, out var p) ? $"{(int)p.rank}/{p.level}/{p.imageIndex}" : "-");
        // Entries read rank/level/picture. Rank wins over level (3/1/11 before 2/4/11), level over
        // picture (2/4/11 before 2/2/14), and picture breaks the tie (2/2/14 before 2/2/12). The
        // starting weapon is 0/0/1, and the joker, picture 10000, follows it despite its higher
        // level and picture.
        Assert.Equal(new[] { "3/1/11", "2/4/11", "2/2/14", "2/2/12", "1/1/8", "0/1/5", "0/0/1", "0/1/10000" }, order);
        Assert.Equal(-1, world.Ui.selectIndex);
        Assert.False(world.Ui.buttonSelect!.GameObject.ActiveSelf);
        Assert.True(ScreenWorld.Played("itemSorting"));
        // The screen and the progress data must go on sharing one list, or the sorted layout would
        // not be the one held for saving.
        Assert.Same(world.Ui.listInventoryIndexs, world.Data.listInventoryWeapons);
    }
}
