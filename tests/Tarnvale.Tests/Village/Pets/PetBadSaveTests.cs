/*
 * Opens the pet screen on data that breaks its usual limits and checks that it shows what it can
 * without logging a warning. The setup gives twenty pets for sixteen boxes, a picture and a rank
 * that are unknown, negative counts, and an equipped pet that has no box. Afterwards the boxes,
 * texts and choices are read one by one.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Rules;

namespace Tarnvale.Tests.Village.Pets;

public class PetBadSaveTests
{
    [Fact]
    public void A_save_with_more_pets_than_boxes_an_unknown_picture_and_negative_counts_opens_and_shows_what_it_can()
    {
        // The recorder starts before the world, so messages from its setup and opening are caught
        // as well.
        using var log = new LogRecorder();
        PetData beyond = default;
        using var world = new PetWorld(w =>
        {
            w.Pet(EquipmentRank.TYPE_NORMAL, 99, level: 1, power: 5f);
            w.Pet((EquipmentRank)7, 4);
            // The loop leaves its last pet in beyond, which is number 19 of 0 to 19, while the
            // boxes end at 15.
            for (int i = 0; i < 18; i++) beyond = w.Pet(EquipmentRank.TYPE_UNIQUE, 1 + i, power: 5f);
            // The equipped pet lies beyond the sixteen boxes.
            w.Data.selectPet = beyond;
            w.Data.eggCount = -3;
            w.Data.hemerCount = -1;
            w.Data.eggImageIndex = 7;
        });
        var ui = world.OpenPets();
        world.Step(30);

        Assert.Equal(20, world.Data.listPets.Count);
        Assert.All(ui.listButtons, b => Assert.True(b.Interactable));
        Assert.False(world.Grid.hasPicture(0));
        Assert.Equal("+1", world.Grid.listLevelText[0].Text);
        // A rank outside the known ones gets the NORMAL box.
        Assert.Same(ui.boxNormal, world.Grid.listBoxs[1].Sprite);
        Assert.False(world.Grid.selectImage!.GameObject.ActiveSelf);
        Assert.Equal(-1, ui.selectIndex);
        // The count of -3 is shown as zero.
        Assert.Equal("x0", ui.textEggCount!.Text);
        Assert.False(ui.eggImage!.GameObject.ActiveSelf);

        ui.onChoice(0);
        // The pet with the unknown picture can still be chosen and shows its 5 % bonus.
        Assert.Equal("5.0%", ui.listPetSkillUIs[0].text!.Text);
        ui.onChoice(1);
        // No price exists for the unknown rank, so the button shows 0.
        Assert.Equal("UPGRADE 0", ui.textUpgrade!.Text);
        ui.onVideoAd();
        Assert.Equal(Tarnvale.Village.PetInventoryUI.NoEgg, world.PopupText);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);

        // The rider in the village carries the equipped pet even though the screen cannot show it.
        Assert.Equal(beyond.objectIndex, world.Scene.petComponent!.petData.objectIndex);
    }
}
