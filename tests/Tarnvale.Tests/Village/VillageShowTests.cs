/*
 * Checks what the village shows when its scene starts and how that changes as frames pass: the
 * title and credits, the statue, the stage level button and the villagers' bubbles. Each test
 * hands VillageRun a callback that edits the progress before it is saved and the scene is entered,
 * because the village takes what it shows from the progress at its start. The constructor has
 * already stepped to the village's first frame, so a test only steps or waits further and then
 * reads the objects through the hub or by type. Where saving matters, the stored progress is
 * reopened instead of trusting the values in memory.
 */
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Art;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class VillageShowTests
{
    /// <summary>
    /// Gives each piece picture 11, which is why the statue's sprite names are expected to end in
    /// /11; the pieces differ only in type and objectIndex.
    /// </summary>
    static EquipmentData Fire(EquipmentType type, int objectIndex) =>
        new() { objectIndex = objectIndex, type = type, rank = EquipmentRank.TYPE_LEGENDARY, imageIndex = 11 };

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_start_size_shows_the_title_and_the_credits_at_this_start_only(int startSize, bool title, bool credits)
    {
        // The callback runs after VillageRun's own reset of villageStartSize, so the value set
        // here is the one that gets saved and loaded. Size 0 shows neither object, 1 the title
        // alone, 2 both.
        using (var run = new VillageRun(d => d.villageStartSize = startSize, title: true))
        {
            run.Step();
            Assert.Equal(title, run.Hub.startTitle!.ActiveSelf);
            Assert.Equal(credits, run.Hub.endingCredit!.ActiveSelf);
            // The start uses the size up: it is back to 0 while the title still stands, so the
            // next visit has nothing to show.
            Assert.Equal(0, run.Data.villageStartSize);
            // The strip starts far left while a title was due at this start.
            Assert.Equal(startSize > 0 ? GameScene.TitleStartWidth : -8f, run.Scene.startWidthSize);
            // Saves the spent size and enters the village again; three steps cover the loading
            // scene, the village and its first frame, as in VillageRun.
            run.Data.saveData();
            SceneManager.Instance!.changeScene(0);
            run.Step(3);
            var again = GameObject.FindObjectOfType<VillageScene>()!;
            Assert.False(again.startTitle!.ActiveSelf);
            Assert.False(again.endingCredit!.ActiveSelf);
        }
    }

    [Fact]
    public void Every_credit_item_rolls_left_at_its_own_speed_and_goes_once_past_minus_90()
    {
        using var run = new VillageRun(d => d.villageStartSize = 2, title: true);
        run.Step();
        var items = run.Hub.endingCredit!.GetComponent<EndingCreditControl>()!.listCreditItems;
        Assert.Equal(8, items.Count);
        Assert.All(items, i => Assert.InRange(i.speed, EndingCredit.MinSpeed, EndingCredit.MaxSpeed));
        var item = items[0];
        float x0 = item.Transform.Position.X;
        // One second is exactly 60 frames here, so the item must have moved left by its speed in
        // units, within 0.01.
        run.Wait(1f);
        Assert.Equal(x0 - item.speed * 1f, item.Transform.Position.X, 0.01f);
        var p = item.Transform.Position;
        // Less than one frame's roll before the end even at the slowest speed (0.5 / 60 ≈ 0.008).
        item.Transform.Position = new System.Numerics.Vector3(EndingCredit.EndX + 0.001f, p.Y, p.Z);
        run.Step();
        Assert.False(item.GameObject.ActiveSelf);
        Assert.False(item.isRolling());
        // Only the first item was moved to the end, so the second still rolling shows that each
        // item ends by its own position.
        Assert.True(items[1].isRolling());
    }

    [Fact]
    public void The_title_falls_once_the_rider_comes_near()
    {
        using var run = new VillageRun(d => d.villageStartSize = 1, title: true);
        run.WaitForTouches();
        var title = run.Hub.startTitle!.GetComponent<StartTitle>()!;
        Assert.False(title.isReleased);
        // 4.9 units to the left of the title is near enough to release it, while the rider's
        // starting place, checked just before, is not.
        run.PutRider(run.Hub.startTitle!.Transform.Position.X - 4.9f);
        run.Step();
        Assert.True(title.isReleased);
        float y = title.listSubObjects[0].Transform.Position.Y;
        // The height is read after the releasing frame, so the drop of more than 1 unit must
        // happen within these 30 frames.
        run.Wait(0.5f);
        Assert.True(title.listSubObjects[0].Transform.Position.Y < y - 1f);
    }

    [Fact]
    public void The_statue_wears_in_stone_what_the_rider_wore_at_the_last_high_clear()
    {
        using var plain = new VillageRun();
        var statue = plain.Hub.statuePlayer!.GetComponent<Player>()!;
        string before = statue.spriteHelmet!.Sprite!.Name;
        // The first world goes before the second is built, since both are reached through static
        // instances such as DataManager.Instance. The using disposes it again at the end of the
        // method, so Dispose has to bear a second call. The name in "before" is a plain string and
        // outlives the world.
        plain.Dispose();

        using var run = new VillageRun(d =>
        {
            d.clearStage = 7;
            d.clearActionStage = 8;
            d.clearHelmet = Fire(EquipmentType.TYPE_HELMET, 90);
            d.clearArmor = Fire(EquipmentType.TYPE_ARMOR, 91);
            d.clearWeapon = Fire(EquipmentType.TYPE_WEAPON, 92);
            d.clearHorse = Fire(EquipmentType.TYPE_HORSE, 93);
        });
        run.Step();
        statue = run.Hub.statuePlayer!.GetComponent<Player>()!;
        Assert.Equal(ArtKeys.StatueFolder + "Helmet/11", statue.spriteHelmet!.Sprite!.Name);
        Assert.Equal(ArtKeys.StatueFolder + "Horse/11", statue.spriteHorse!.Sprite!.Name);
        Assert.NotEqual(before, statue.spriteHelmet.Sprite.Name);
        // The statue is of stone even with no clear equipment prepared, so the change of name
        // above comes from the stored helmet and not from a switch of folder.
        Assert.StartsWith(ArtKeys.StatueFolder, before);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_stage_level_button_shows_the_chosen_level_once_the_crack_is_cleared(int clearStage, bool shown)
    {
        // The button appears from clearStage 7 on, and 6 is the last value that hides it. Level 4
        // is prepared in both cases but its text is checked only when shown.
        using var run = new VillageRun(d => { d.clearStage = clearStage; d.clearActionStage = clearStage + 1; d.selectLevel = 4; });
        run.Step();
        var ui = GameObject.FindObjectOfType<VillageUI>()!;
        Assert.Equal(shown, ui.buttonStageSelect!.GameObject.ActiveSelf);
        if (shown) Assert.Equal("4", ui.textStageSelect!.Text);
    }

    [Fact]
    public void A_level_chosen_from_the_button_is_shown_and_saved_and_an_unchanged_one_saves_nothing()
    {
        using var run = new VillageRun(d => { d.clearStage = 7; d.clearActionStage = 8; d.selectLevel = 2; });
        run.Step();
        var ui = GameObject.FindObjectOfType<VillageUI>()!;
        var chooser = (StageSelectUI)run.Control.stageLevelSelectUI!;
        ui.onStageSelect();
        Assert.True(chooser.isOpen());
        // Leaving without a choice must keep the stored level at 2.
        chooser.onExit();
        Assert.Equal(2, GameWorld.ReopenProgress().GetInt(SaveKeys.SelectLevel));

        run.Wait(0.6f);
        ui.onStageSelect();
        // Two steps up from level 2 give 4, and onSelect then both updates the button's text and
        // writes the level to the stored progress.
        chooser.onUp();
        chooser.onUp();
        chooser.onSelect();
        Assert.Equal("4", ui.textStageSelect!.Text);
        Assert.Equal(4, GameWorld.ReopenProgress().GetInt(SaveKeys.SelectLevel));
    }

    [Fact]
    public void A_villager_pops_up_types_its_text_a_character_every_tenth_and_folds_away()
    {
        using var run = new VillageRun();
        var box = GameObject.FindObjectOfType<NPCTextBox>()!;
        Assert.Equal(0f, box.Transform.LocalScale.X);
        // Stops at the first frame in which the bubble has any size, so the waits below count from
        // its opening; 130 frames are a little over two seconds.
        Assert.True(run.StepUntil(() => box.Transform.LocalScale.X > 0f, 130));
        Assert.Equal(0, box.textObject!.VisibleCount);
        run.Wait(0.55f);
        // The first 0.55 s cover the bubble's opening. Another 0.35 s at a character every 0.1 s
        // gives 3, and the range allows a fourth for frame rounding.
        run.Wait(0.35f);
        Assert.InRange(box.getShownCount(), 3, 4);
        // Three seconds after the typing began the bubble folds (after the back-ease's first swell).
        run.Wait(3f);
        Assert.True(box.Transform.LocalScale.X < 1f);
        // By now about 0.35 s of the folding have passed; 0.2 s more must bring the scale down to
        // 0.
        run.Wait(0.2f);
        Assert.Equal(0f, box.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_villagers_bubble_is_its_framed_picture_in_nine_pieces_with_the_rim_at_its_own_size()
    {
        using var run = new VillageRun();
        var whole = ArtCatalogue.FindSprite(ArtKeys.BubbleBody)!;
        var picture = ArtCatalogueTests.PixelsOf(whole);
        int width = (int)whole.PixelSize.X, height = (int)whole.PixelSize.Y;
        int border = VillagePainter.BubbleBorderGrid * SpriteDraft.DefaultScale;
        // The border is counted in picture pixels; dividing by the pixels per unit gives its width
        // in world units.
        float rim = border / whole.PixelsPerUnit;
        int[] starts = [0, border, 0];
        var boxes = new List<NPCTextBox>();
        GameObject.FindObjectsOfType(boxes);
        Assert.NotEmpty(boxes);
        foreach (var box in boxes)
        {
            var body = box.Transform.Find("Body")!;
            for (int row = 0; row < 3; row++)
                for (int column = 0; column < 3; column++)
                {
                    var piece = body.Find("Frame" + row + column)!;
                    var sprite = piece.GameObject.GetComponent<SpriteRenderer>()!.Sprite!;
                    int w = (int)sprite.PixelSize.X, h = (int)sprite.PixelSize.Y;
                    // An empty piece would pass the row comparison below without comparing
                    // anything.
                    Assert.True(w > 0 && h > 0, $"piece {row}{column} is empty");
                    // Each piece shows the picture's own pixels at its place in the nine.
                    int x0 = column == 2 ? width - border : starts[column], y0 = row == 2 ? height - border : starts[row];
                    var pixels = ArtCatalogueTests.PixelsOf(sprite);
                    // A pixel takes 4 bytes, so row y of the piece is matched with the w * 4 bytes
                    // that start at pixel (x0, y0 + y) of the whole picture.
                    for (int y = 0; y < h; y++)
                        Assert.True(pixels.AsSpan(y * w * 4, w * 4).SequenceEqual(picture.AsSpan(((y0 + y) * width + x0) * 4, w * 4)),
                            $"piece {row}{column}, row {y}");
                    // The corners keep the rim's size in the world.
                    if (row != 1 && column != 1)
                    {
                        // Uses the piece's own scale, not the bubble's, so the check holds even
                        // while the bubble is folded to scale 0.
                        Assert.Equal(rim, sprite.WorldSize.X * piece.LocalScale.X, 5);
                        Assert.Equal(rim, sprite.WorldSize.Y * piece.LocalScale.Y, 5);
                    }
                }
        }
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Villagers_with_a_second_text_say_it_once_the_crack_is_cleared(int clearStage, bool second)
    {
        using var run = new VillageRun(d => { d.clearStage = clearStage; d.clearActionStage = clearStage + 1; });
        run.Step();
        var boxes = new List<NPCTextBox>();
        GameObject.FindObjectsOfType(boxes);
        Assert.Equal(4, boxes.Count);
        foreach (var box in boxes)
        {
            // A box with clearState must have switched to its second text after the crack; any
            // other must keep the text its text object shows.
            string expected = second && box.clearState ? box.strClearText : box.textObject!.Text;
            Assert.Equal(expected, box.strText);
            Assert.Equal(box.strText.Length, box.strSize);
            Assert.Equal(box.strText, box.textObject!.Text);
        }
        // Keeps the loop from passing for want of a case: at clearStage 7 at least one villager
        // must say a second text, at 6 none may.
        Assert.Equal(second, boxes.Exists(b => b.clearState && b.strText == b.strClearText));
    }
}
