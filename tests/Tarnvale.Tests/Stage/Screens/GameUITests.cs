/*
 * Checks the battle screen's display of health, stats, coins and equipment, and the buttons that
 * open web pages. Most tests feed values through the UIControlManager and then read the widgets of
 * its GameUI component; one rides a real stage to follow a change of equipment from the player's
 * data to the screen. The tests of web addresses replace UrlOpener's static launcher, so they
 * record the start request instead of launching anything.
 */
using System.Diagnostics;
using Tarnvale.Platform;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;

namespace Tarnvale.Tests.Stage.Screens;

public sealed class GameUITests
{
    [Fact]
    public void The_warning_starts_below_thirty_percent_holds_on_the_way_down_and_ends_above()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        var warning = ui.warningEffect!.GameObject;

        (float HP, bool Warned)[] steps = [(0.35f, false), (0.25f, true), (0.2f, true), (0.3f, true), (0.5f, false), (0.3f, false), (0.31f, false), (0.29f, true)];
        // The steps share one screen because the result depends on the state before: exactly 0.3
        // keeps the warning after 0.2 but does not start it after 0.5. Only a value below 0.3
        // starts it, and only one above ends it.
        foreach (var (hp, warned) in steps)
        {
            control.setGameUIHP(hp);
            Assert.Equal(warned, warning.ActiveSelf);
        }
    }

    [Fact]
    public void The_warning_pulses_without_end_while_shown()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var warning = control.gameUIComponent!.warningEffect!;
        control.setGameUIHP(0.1f);
        // One pulse takes a second: full at 0.5, gone at 1.0, and full again at 3.5 after three
        // whole cycles and a half.
        world.Wait(0.5f);
        Assert.True(warning.Color.a > 0.95f);
        world.Wait(0.5f);
        Assert.True(warning.Color.a < 0.05f);
        world.Wait(2.5f);
        Assert.True(warning.Color.a > 0.95f);
    }

    [Fact]
    public void The_bar_cuts_at_once_and_its_trail_follows_within_a_second()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        control.setGameUIHP(0.6f);
        Assert.Equal(0.6f, ui.hpImage!.FillAmount);
        // The trail is a second image that shrinks by its X scale, and it has not moved before any
        // time has passed.
        Assert.Equal(1f, ui.hpActionImage!.Transform.LocalScale.X);
        world.Wait(0.5f);
        Assert.InRange(ui.hpActionImage.Transform.LocalScale.X, 0.61f, 0.95f);
        world.Wait(0.55f);
        Assert.Equal(0.6f, ui.hpActionImage.Transform.LocalScale.X, 3);

        // Health below zero is held at 0, both in the bar and in the remembered percentage from
        // which the next change starts.
        control.setGameUIHP(-0.2f);
        Assert.Equal(0f, ui.hpImage.FillAmount);
        Assert.Equal(0f, ui.oldHPpercent);
    }

    [Fact]
    public void The_stats_show_a_plus_and_one_decimal_for_critical_and_speed()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        control.refreshGameUIStatus(1234, 2.04f, 87, 5f, 4500);
        Assert.Equal(["+1234", "+2.0%", "+87", "+5.0", "+4500"], new[] { ui.textPower!.Text, ui.textCritical!.Text, ui.textShield!.Text, ui.textSpeed!.Text, ui.textHP!.Text });
        // These values check the rounding to one decimal: 0.25 is an exact tie and shows as 0.3,
        // so ties go up.
        control.refreshGameUIStatus(1240, 12.55f, 0, 0.25f, 4500);
        Assert.Equal(["+1240", "+12.6%", "+0", "+0.3", "+4500"], new[] { ui.textPower.Text, ui.textCritical.Text, ui.textShield.Text, ui.textSpeed.Text, ui.textHP.Text });

        control.setCoinUI(120345);
        control.setEggUI(0);
        Assert.Equal(("120345", "0"), (ui.textCoin!.Text, ui.textEgg!.Text));
    }

    // A boost swings the power between two values every few seconds: the texts are kept, not built again, and
    // a third value in between must still show its own text.
    [Fact]
    public void A_stat_swinging_between_two_values_shows_the_right_text_each_time_and_reuses_it()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        var shown = new List<string>();
        foreach (int power in new[] { 100, 119, 100, 119, 100, 250, 119, 119 })
        {
            control.refreshGameUIStatus(power, 0f, 0, 0f, 10);
            shown.Add(ui.textPower!.Text);
        }
        Assert.Equal(["+100", "+119", "+100", "+119", "+100", "+250", "+119", "+119"], shown);
        // Same compares references, so an equal string built again would fail here. The 250 in
        // between is checked for its text only.
        Assert.Same(shown[0], shown[2]);
        Assert.Same(shown[1], shown[3]);
    }

    [Fact]
    public void Each_piece_fits_its_slot_and_sits_in_the_frame_of_its_rank()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        control.refreshGameUIEquipments(
            ScreenWorld.Piece(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_UNIQUE, 7),
            ScreenWorld.Piece(EquipmentType.TYPE_ARMOR, EquipmentRank.TYPE_NORMAL, 2),
            ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_LEGENDARY, 11),
            ScreenWorld.Piece(EquipmentType.TYPE_HORSE, EquipmentRank.TYPE_SUPERLEGENDARY, 15));

        // Each row holds the picture, its box, the frames to choose from, the frame index expected
        // for the rank, the slot's size and the sprite key. Ranks map to 0 for normal, 1 for
        // unique, 2 for legendary and 3 for superlegendary.
        var slots = new[] { (ui.helmetUI!, ui.helmetBox!, ui.helmetBoxImages, 1, 100f, "Equipment/Helmet/7"), (ui.armorUI!, ui.armorBox!, ui.armorBoxImages, 0, 100f, "Equipment/Armor/2"),
            (ui.weaponUI!, ui.weaponBox!, ui.weaponBoxImages, 2, 150f, "Equipment/Weapon/11"), (ui.horseUI!, ui.horseBox!, ui.horseBoxImages, 3, 150f, "Equipment/Horse/15") };
        foreach (var (picture, box, frames, rank, size, key) in slots)
        {
            Assert.Equal(key, picture.Sprite!.Name);
            // The picture is scaled evenly until its longer side fills the slot, so the comparison
            // uses the larger of the two drawn sides.
            var drawn = picture.RectTransform.SizeDelta * picture.Transform.LocalScale.X;
            Assert.Equal(size, MathF.Max(drawn.X, drawn.Y), 3);
            Assert.Same(frames[rank], box.Sprite);
            Assert.Equal(frames[rank].PixelSize, box.RectTransform.SizeDelta);
        }
    }

    [Fact]
    public void After_an_equipment_change_the_battle_screen_shows_the_new_piece_and_numbers()
    {
        using var run = new StageRun(1);
        run.WaitForEntrance();
        var ui = UIControlManager.Instance!.gameUIComponent!;
        Assert.Equal("+130", ui.textPower!.Text);

        var weapon = ScreenWorld.Piece(EquipmentType.TYPE_WEAPON, EquipmentRank.TYPE_UNIQUE, 7) with { power = 5000 };
        run.Data.listWeapons.Add(weapon);
        // The weapon is both owned and selected before the refresh, since the refresh works from
        // the player's data.
        run.Data.selectWeapon = weapon;
        run.Scene.refreshPlayerData();

        // The new weapon brings 5000, so the remaining 60 comes from elsewhere; out of the 130 at
        // the start, the old weapon accounted for 70.
        Assert.Equal("+5060", ui.textPower.Text);
        Assert.Equal("Equipment/Weapon/7", ui.weaponUI!.Sprite!.Name);
    }

    [Fact]
    public void A_piece_without_a_picture_shows_nothing()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        var ui = control.gameUIComponent!;
        // No helmet picture exists under 999, so the image ends up without a sprite and disabled
        // rather than keeping an earlier picture.
        control.refreshGameUIEquipments(ScreenWorld.Piece(EquipmentType.TYPE_HELMET, EquipmentRank.TYPE_NORMAL, 999), default, default, default);
        Assert.Null(ui.helmetUI!.Sprite);
        Assert.False(ui.helmetUI.Enabled);
    }

    [Theory]
    [InlineData("https://www.facebook.com/tarnvale", true)]
    [InlineData("http://tarnvale.example/store?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://tarnvale.example/a b", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        var calls = new List<ProcessStartInfo>();
        // The launcher is static and outlives the test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var original = UrlOpener.launcher;
        UrlOpener.launcher = start => { calls.Add(start); return true; };
        try
        {
            Assert.Equal(opened, UrlOpener.open(url));
            Assert.Equal(opened ? 1 : 0, calls.Count);
            if (opened)
            {
                Assert.False(calls[0].UseShellExecute);
                // The address must arrive unchanged as the last entry of the argument list,
                // whatever arguments the platform's command places before it.
                Assert.Equal(url, calls[0].ArgumentList[^1]);
            }
        }
        finally { UrlOpener.launcher = original; }
    }

    [Fact]
    public void The_social_and_rate_buttons_open_the_addresses_of_the_settings()
    {
        using var world = new ScreenWorld();
        var control = world.Screens();
        GameSettings.Current.socialPageUrl = "https://social.example/page";
        GameSettings.Current.storeUrl = "https://store.example/game";
        var opened = new List<string>();
        var original = UrlOpener.launcher;
        UrlOpener.launcher = start => { opened.Add(start.ArgumentList[^1]); return true; };
        try
        {
            control.gameUIComponent!.onFacebookButton();
            control.onRateUs();
        }
        finally { UrlOpener.launcher = original; }
        // The order of the list ties each button to its own setting: the social page was clicked
        // first, the store second.
        Assert.Equal(["https://social.example/page", "https://store.example/game"], opened);
    }
}
