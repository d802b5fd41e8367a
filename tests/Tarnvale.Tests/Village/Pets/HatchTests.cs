/*
 * Hatches eggs on the pet screen by way of a rewarded video, from the hammer button to the closed
 * view. WithEggs prepares the counts and pets and opens the screen; StartAds must come before the
 * video is asked for. After a yes and a fully watched video, the screen runs a timed show in which
 * the egg cracks, the pet is made and saved, and a touch finally closes the view. Refusals and a
 * video closed early must leave eggs and pets as they were.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village.Pets;

public class HatchTests
{
    static PetWorld WithEggs(int eggs, int pets = 0, int watchedBefore = 0)
    {
        var world = new PetWorld(w =>
        {
            w.Data.eggCount = eggs;
            // Hammers match the eggs, and a hatching takes one of each.
            w.Data.hemerCount = eggs;
            w.Data.rewardVideoWatchCount = watchedBefore;
            // The pictures run from 1 to 20 and then repeat, so any number of pets gets a picture
            // in that range.
            for (int i = 0; i < pets; i++) w.Pet(EquipmentRank.TYPE_NORMAL, 1 + i % 20, power: 5f);
        });
        world.OpenPets();
        return world;
    }

    /// <summary>
    /// Fifteen pets leave one box free, so the video is still offered; the sixteenth closes that
    /// way. A negative egg count is treated like none.
    /// </summary>
    [Theory]
    [InlineData(0, 3, PetInventoryUI.NoEgg)]
    [InlineData(-2, 3, PetInventoryUI.NoEgg)]
    [InlineData(1, 16, PetInventoryUI.FullInventory)]
    [InlineData(1, 15, PetInventoryUI.VideoQuestion)]
    public void The_hammer_refuses_without_eggs_and_from_sixteen_pets_on_and_otherwise_offers_the_video(int eggs, int pets, string text)
    {
        using var world = WithEggs(eggs, pets);
        world.Pets.buttonHemerAd!.Click();
        Assert.Equal(text, world.PopupText);
    }

    [Fact]
    public void A_watched_video_breaks_the_egg_and_reveals_a_new_pet_saved_with_the_egg_it_used_until_a_touch_closes_the_view()
    {
        // Two videos were watched before, so this one is the third and also sends the 3times
        // event.
        using var world = WithEggs(2, watchedBefore: 2);
        var ui = world.Pets;
        world.StartAds();
        ui.onVideoAd();
        world.AnswerYes();
        world.WatchVideo();

        Assert.True(ui.eggPanel!.ActiveSelf);
        Assert.False(ui.canClose());
        Assert.Equal(1, world.Data.rewardVideoWatchCount - 2);
        Assert.Equal(new[] { "Tarnvale_watchRV_reward_video", "Tarnvale_watchRV_3times" }, PetWorld.CustomEvents());

        // The hammer swings and strikes (1.2 s), then the count shows the egg used.
        world.Wait(1.25f);
        Assert.Equal("x1", ui.textEggCount!.Text);
        Assert.True(ui.eggBreakObject!.GameObject.ActiveSelf);
        Assert.Same(ui.listEggBreakSprite[0], ui.eggBreakObject.Sprite);
        // The label already shows x1 while the data still holds 2: the egg is taken from the data
        // together with the making of the pet.
        Assert.Equal(2, world.Data.eggCount);

        // Six cracks of 0.5 s, the glow 0.8 s, the flash 1 s: the pet is made and saved when the flash covers everything.
        Assert.True(world.StepUntil(() => world.Data.listPets.Count == 1, 60 * 6));
        // The egg, the hammer and the new pet change in the same step and are saved together, so
        // the save never shows a pet whose egg is still there.
        Assert.Equal(1, world.Data.eggCount);
        Assert.Equal(1, world.Data.hemerCount);
        var saved = PetWorld.Saved();
        Assert.Equal(1, saved.Eggs);
        Assert.Single(saved.Pets);
        Assert.Equal(world.Data.listPets[0].objectIndex, saved.Pets[0].objectIndex);
        Assert.True(ui.getPanel!.ActiveSelf);
        Assert.True(ui.petLight!.GameObject.ActiveSelf);
        Assert.False(ui.eggBreakActionEnded);

        // A touch before the show ends does nothing.
        ui.eggEndTouch();
        Assert.True(ui.eggPanel.ActiveSelf);
        Assert.True(world.StepUntil(() => ui.eggBreakActionEnded, 90));
        ui.eggEndTouch();
        Assert.False(ui.eggPanel.ActiveSelf);
        Assert.False(ui.petLight.GameObject.ActiveSelf);
        Assert.True(world.Grid.hasPicture(0));
        // The next egg's picture must be a valid index into the sprites, since one egg is left to
        // show.
        Assert.InRange(world.Data.eggImageIndex, 0, ui.listEggSprites.Count - 1);
        Assert.True(ui.eggImage!.GameObject.ActiveSelf);
        Assert.Equal("1", world.Control.gameUIComponent!.textEgg!.Text);
    }

    [Fact]
    public void A_video_closed_before_its_end_hatches_nothing()
    {
        using var world = WithEggs(1);
        world.StartAds();
        world.Pets.onVideoAd();
        world.AnswerYes();
        // The card is looked up after the yes and closed one second into the video, before the
        // reward is earned.
        var card = GameObject.FindObjectOfType<Platform.LocalAdService>()!.rewardedCard!;
        Assert.True(world.StepUntil(() => card.isShown(), 5));
        world.Wait(1f);
        card.closeButton!.Click();
        // The wait leaves time for a hatching to begin, so that its absence means something.
        world.Wait(2f);
        Assert.False(world.Pets.eggPanel!.ActiveSelf);
        Assert.Equal(1, world.Data.eggCount);
        Assert.Empty(world.Data.listPets);
    }

    [Theory]
    [InlineData(0, SoundTags.PetGotcha1)]
    [InlineData(1, SoundTags.PetGotcha1)]
    [InlineData(2, SoundTags.PetGotcha2)]
    [InlineData(3, SoundTags.PetGotcha2)]
    [InlineData(4, SoundTags.PetGotcha3)]
    [InlineData(5, null)]
    public void Each_crack_has_its_sound_and_the_last_is_silent(int stage, string? sound) =>
        Assert.Equal(sound, PetInventoryUI.crackSound(stage));
}
