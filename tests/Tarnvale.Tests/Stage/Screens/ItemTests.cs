/*
 * Checks the life of a dropped pickup, from its hop and landing through the pickup delay to its
 * removal and return to the pool. Tests create drops through ItemManager, advance the ScreenWorld
 * by game time, and ask crashCheck which item a position touches. Finding and taking are separate
 * steps: crashCheck reports an item and removeItem takes it out of play. The remaining tests
 * compare the sprites, shadows, glows and sounds with the type and rank of the drop.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class ItemTests
{
    /// <summary>
    /// The pool size has to be set before initObjects, which creates the objects. The default of
    /// 100 is the number that the full-pool test uses up.
    /// </summary>
    static ItemManager Pool(int size = 100)
    {
        var items = ItemManager.Instance!;
        items.maxCount = size;
        items.initObjects();
        return items;
    }

    [Fact]
    public void A_drop_cannot_be_picked_up_in_its_first_seven_tenths_of_a_second()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var egg = items.createEgg(new Vector3(5f, 0f, 0f), 1f)!;

        // Wait rounds up to whole frames, so this is 39 frames, or 0.65 s. The next wait adds 6
        // and reaches 0.75 s, which puts the two checks on either side of the 0.7 s limit.
        world.Wait(0.65f);
        Assert.Null(items.crashCheck(egg.Transform.Position));
        world.Wait(0.1f);
        Assert.Same(egg, items.crashCheck(egg.Transform.Position));
    }

    [Fact]
    public void Of_two_drops_in_reach_the_later_is_taken_first_and_the_other_on_a_later_frame()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        // Both land 8 units right of the same enemy.
        GameRandom.ScriptFloats(8f, 8f);
        var first = items.createRandomItem(Vector3.Zero, 1f)!;
        var second = items.createEgg(Vector3.Zero, 1f)!;
        // Both hops are over and the pickup delay has passed after 1.6 s, so the age of a drop no
        // longer decides which one is found.
        world.Wait(1.6f);
        var rider = new Vector3(8.5f, 0f, 0f);

        // The rider at 8.5 stands half a unit from both drops, so the order of creation decides.
        // At 10, two units away, the remaining drop is out of reach.
        Assert.Same(second, items.crashCheck(rider));
        items.removeItem(second);
        Assert.False(second.GameObject.ActiveSelf);
        // The first drop is found once removeItem has taken the second out of the live list;
        // crashCheck by itself removes nothing.
        Assert.Same(first, items.crashCheck(rider));
        Assert.Null(items.crashCheck(new Vector3(10f, 0f, 0f)));
    }

    [Fact]
    public void With_every_pickup_lying_in_the_stage_a_further_drop_does_not_appear()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        for (int i = 0; i < 100; i++) Assert.NotNull(items.createEgg(Vector3.Zero, 1f));
        // A full stage is reported by a null return, for eggs and equipment alike, and the live
        // list stays at 100.
        Assert.Null(items.createEgg(Vector3.Zero, 1f));
        Assert.Null(items.createEquipment(Vector3.Zero, 1f, ScreenWorld.Piece(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_NORMAL, 1)));
        Assert.Equal(100, items.listLiveItems.Count);

        // A pickup taken frees its object for the next drop.
        items.removeItem(items.listLiveItems[40]);
        Assert.NotNull(items.createRandomItem(Vector3.Zero, -1f));
    }

    /// <summary>
    /// Four ranks share two glow objects and two sounds. Normal and unique differ by colour alone,
    /// as do the two legendary ranks, so the colour has to be checked as well as the object.
    /// </summary>
    public static TheoryData<EquipmentRank, bool, Color, string> Glows => new()
    {
        { EquipmentRank.TYPE_NORMAL, false, Color.FromBytes(255, 255, 255), "equipmentDrop_Normal" },
        { EquipmentRank.TYPE_UNIQUE, false, Color.FromBytes(235, 10, 255), "equipmentDrop_Normal" },
        { EquipmentRank.TYPE_LEGENDARY, true, Color.FromBytes(255, 96, 10), "equipmentDrop_Legendary" },
        { EquipmentRank.TYPE_SUPERLEGENDARY, true, Color.FromBytes(255, 252, 10), "equipmentDrop_Legendary" },
    };

    [Theory]
    [MemberData(nameof(Glows))]
    public void A_piece_lands_with_the_glow_and_sound_of_its_rank(EquipmentRank rank, bool legendaryGlow, Color colour, string sound)
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var item = items.createEquipment(Vector3.Zero, -0.5f, ScreenWorld.Piece(EquipmentType.TYPE_HELMET, rank, 3))!;
        // Stops the test sounds before the landing, so that a sound heard at the end was started
        // during the wait.
        ScreenWorld.Silence();
        // Neither glow may show while the piece is still in the air; one of them comes on within
        // the next 0.4 s.
        Assert.False(item.dropParticleNormal!.ActiveSelf || item.dropParticleLegendary!.ActiveSelf);

        world.Wait(0.4f);
        var glow = legendaryGlow ? item.dropParticleLegendary! : item.dropParticleNormal!;
        var other = legendaryGlow ? item.dropParticleNormal! : item.dropParticleLegendary!;
        Assert.True(glow.ActiveSelf);
        Assert.False(other.ActiveSelf);
        foreach (var system in glow.GetComponent<ParticleStartColorChange>()!.listParticles) Assert.Equal(colour, system.StartColor);
        Assert.True(ScreenWorld.Played(sound));
    }

    [Fact]
    public void A_power_up_hops_three_times_without_glow_or_sound_and_ends_where_it_began()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var item = items.createRandomItem(new Vector3(1f, 2f, 0f), 1f)!;
        ScreenWorld.Silence();
        world.Wait(0.2f);
        // The hop lifts the picture inside the item, so height is read from the sprite's local
        // position, while the item's own position carries the sideways travel.
        Assert.True(item.mainSprite!.Transform.LocalPosition.Y > Item.ImageHeight);
        world.Wait(1.4f);
        // After 1.6 s in all, the picture is back at its resting height, to three decimals.
        Assert.Equal(Item.ImageHeight, item.mainSprite.Transform.LocalPosition.Y, 3);
        Assert.False(item.dropParticleNormal!.ActiveSelf || item.dropParticleLegendary!.ActiveSelf);
        Assert.False(ScreenWorld.Played("equipmentDrop_Normal") || ScreenWorld.Played("equipmentDrop_Legendary"));
        Assert.InRange(item.getItemState(), ItemState.TYPE_ITEM_ATTACK, ItemState.TYPE_ITEM_SPEED);
        // The drop starts at x 1 and travels 7 to 10 units to the right, which gives 8 to 11. The
        // extra 0.01 allows for float rounding.
        Assert.InRange(item.Transform.Position.X, 8f - 0.01f, 11f + 0.01f);
    }

    [Fact]
    public void A_collected_piece_flies_to_the_corner_before_it_returns_to_the_pool()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var piece = items.createEquipment(Vector3.Zero, 1f, ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_LEGENDARY, 12))!;
        // One second is past both the landing, when the legendary glow comes on, and the pickup
        // delay. The glow is therefore lit before the removal that has to switch it off.
        world.Wait(1f);
        items.removeItem(piece);

        // Removing equipment works in two stages. The piece stops counting as alive, loses its
        // shadow and can't be found again at once, but its object stays active until the flight
        // ends. An egg, by contrast, is switched off within removeItem itself.
        Assert.False(piece.isLife());
        Assert.True(piece.GameObject.ActiveSelf);
        Assert.False(piece.shadow!.GameObject.ActiveSelf);
        Assert.Null(items.crashCheck(piece.Transform.Position));
        Assert.True(world.StepUntil(() => !piece.GameObject.ActiveSelf, 120));
        Assert.False(piece.dropParticleLegendary!.ActiveSelf);
    }

    /// <summary>
    /// Expected rotation and scale for each type: the weapon is the one that lies turned, and the
    /// horse the one that is scaled.
    /// </summary>
    public static TheoryData<EquipmentType, float, float> Placements => new()
    {
        { EquipmentType.TYPE_HELMET, 0f, 1f },
        { EquipmentType.TYPE_ARMOR, 0f, 1f },
        { EquipmentType.TYPE_WEAPON, Item.WeaponRotation, 1f },
        { EquipmentType.TYPE_HORSE, 0f, Item.HorseScale },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_piece_shows_its_picture_turned_scaled_and_centred_by_type(EquipmentType type, float rotation, float scale)
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var item = items.createEquipment(Vector3.Zero, 1f, ScreenWorld.Piece(type, EquipmentRank.TYPE_UNIQUE, 7))!;
        var picture = item.mainSprite!;
        // The sprite name joins the folder of the type and the image index, here 7.
        Assert.Equal(Item.equipmentFolder(type) + "7", picture.Sprite!.Name);
        Assert.Equal(rotation, picture.Transform.LocalRotation);
        Assert.Equal(scale, picture.Transform.LocalScale.X);
        // The picture's middle stands over the pickup; a weapon lies turned and keeps x 0.
        float middle = picture.Transform.LocalPosition.X + scale * (0.5f - picture.Sprite.Pivot.X) * picture.Sprite.WorldSize.X;
        // A sprite is drawn around its pivot, so its middle is offset from its position. With
        // pivot 0, width 2 and scale 1, the middle lies 1 to the right, and the local x must be -1
        // to bring it to 0.
        if (type == EquipmentType.TYPE_WEAPON) Assert.Equal(0f, picture.Transform.LocalPosition.X);
        else Assert.Equal(0f, middle, 4);
        Assert.Equal(Item.ImageHeight, picture.Transform.LocalPosition.Y);
        // The shadow list is indexed by the numeric value of the equipment type, so the list and
        // the enum must keep the same order.
        Assert.Same(item.listEquipmentShadows[(int)type], item.shadow!.Sprite);
    }

    [Fact]
    public void An_egg_lies_on_the_egg_shadow_and_a_power_up_on_the_item_shadow()
    {
        using var world = new ScreenWorld();
        var items = Pool();
        var egg = items.createEgg(Vector3.Zero, 1f)!;
        var powerUp = items.createRandomItem(Vector3.Zero, 1f)!;
        Assert.Same(egg.eggShadow, egg.shadow!.Sprite);
        // The picture list is indexed by item state, so the egg's picture must sit at the position
        // of TYPE_EGG.
        Assert.Same(egg.listItemImages[(int)ItemState.TYPE_EGG], egg.mainSprite!.Sprite);
        Assert.Same(powerUp.itemShadow, powerUp.shadow!.Sprite);
    }
}
