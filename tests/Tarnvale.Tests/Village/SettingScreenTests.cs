/*
 * Checks the settings screen: sound and music switches, going home, full screen, and closing.
 * Open() presses the in-game settings button and returns the screen. After an action the tests
 * look at three places that must agree: the running game, the picture on the button, and the
 * stored file read back from disk.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Save;
using Tarnvale.Stage;
using Tarnvale.Tests.Stage.Ride;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class SettingScreenTests
{
    /// <summary>
    /// The screen is opened through the game's own button, so a running stage or village must exist
    /// first.
    /// </summary>
    static SettingUI Open()
    {
        var control = UIControlManager.Instance!;
        control.gameUIComponent!.onSettingButton();
        return (SettingUI)control.settingUI!;
    }

    [Fact]
    public void Music_off_stops_the_stage_music_at_once_and_on_starts_it_looping_again_both_saved()
    {
        // Given its clip before the stage starts, the stage's music plays from the start.
        using var run = new StageRun(1, _ => GameWorld.GiveClip(MusicTags.Game));
        run.Step(2);
        var music = SoundManager.Instance!.getSource(MusicTags.Game)!;
        Assert.True(music.IsPlaying);
        var settings = Open();
        Assert.Same(settings.imageBGMon, settings.bgmImage!.Sprite);

        settings.onBgmToggle();
        Assert.False(music.IsPlaying);
        Assert.Same(settings.imageBGMoff, settings.bgmImage.Sprite);
        // The default passed here is true, so a missing key would fail the check; false must
        // really have been written.
        Assert.False(GameWorld.ReopenProgress().GetBool(SaveKeys.BGMState, true));

        settings.onBgmToggle();
        Assert.True(music.IsPlaying);
        // Starting again must also set the loop, or the music would end after one pass.
        Assert.True(music.Loop);
        Assert.True(GameWorld.ReopenProgress().GetBool(SaveKeys.BGMState));
    }

    [Fact]
    public void Sound_off_is_silent_on_clicks_and_kept_with_the_progress()
    {
        using var run = new VillageRun();
        var settings = Open();
        settings.onSoundToggle();
        Assert.False(run.Data.soundState);
        Assert.Same(settings.imageSOUNDoff, settings.soundImage!.Sprite);
        Assert.False(GameWorld.ReopenProgress().GetBool(SaveKeys.SoundState, true));
        // The click clip is stopped first, so a playing clip after onCredit could only come from
        // that press.
        var click = GameWorld.GiveClip(SoundTags.UiClick);
        click.Stop();
        settings.onCredit();
        Assert.False(click.IsPlaying);
        // The credits open all the same: only the sound is gone, not the action.
        Assert.True(run.Control.creditUI!.isOpen());
    }

    [Fact]
    public void Home_from_a_stage_saves_and_goes_to_the_village_at_normal_speed()
    {
        using var run = new StageRun(3);
        run.WaitForEntrance();
        run.Data.coinCount = 777;
        // Time runs slowed as after a defeat; without the reset by onHome, the village would
        // inherit that speed.
        Time.TimeScale = GameScene.DefeatTimeScale;
        var settings = Open();
        settings.onHome();
        Assert.True(settings.homePanel!.ActiveSelf);
        // The coins are in the file before any further frame, so the save does not wait for the
        // scene change.
        Assert.Equal(777, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount));
        Assert.Equal(1f, Time.TimeScale);
        // The scene change needs some frames, so the active scene is checked after them.
        run.Step(3);
        Assert.Equal("Village", Scenes.Active.Name);
    }

    [Fact]
    public void Home_from_the_village_saves_and_starts_the_village_again()
    {
        using var run = new VillageRun();
        run.Data.coinCount = 555;
        Open().onHome();
        Assert.Equal(555, GameWorld.ReopenProgress().GetInt(SaveKeys.CoinCount));
        // The old village is remembered here, since its name alone could not tell a restarted
        // village from one that stayed.
        var before = run.Hub;
        run.Step(3);
        Assert.Equal("Village", Scenes.Active.Name);
        Assert.NotSame(before, GameObject.FindObjectOfType<VillageScene>());
    }

    [Fact]
    public void The_full_screen_switch_is_kept_in_the_settings_file_without_what_came_from_the_environment()
    {
        using var run = new VillageRun();
        // This value lives in the running settings only. The stored key must equal that of a new
        // GameSettings, so saving the switch must not write it out.
        GameSettings.Current.saveProtectionKey = "from-the-environment";
        var settings = Open();
        Assert.Same(settings.imageFULLSCREENoff, settings.fullscreenImage!.Sprite);
        settings.onFullscreenToggle();
        Assert.True(Screen.FullScreen);
        Assert.Same(settings.imageFULLSCREENon, settings.fullscreenImage.Sprite);
        var stored = GameSettingsFile.Read(File.ReadAllBytes(Tarnvale.Engine.Storage.DataFolder.Combine(GameSettings.FileName)), new List<string>());
        Assert.True(stored.fullscreen);
        Assert.Equal(new GameSettings().saveProtectionKey, stored.saveProtectionKey);

        // F11 switches back, and the open screen follows.
        run.World.Platform.KeyDown(Tarnvale.Engine.Input.Key.F11);
        // The key is held for one frame and then released, so the press is seen once.
        run.Step();
        run.World.Platform.KeyUp(Tarnvale.Engine.Input.Key.F11);
        run.Step();
        Assert.False(Screen.FullScreen);
        Assert.Same(settings.imageFULLSCREENoff, settings.fullscreenImage.Sprite);
    }

    [Fact]
    public void The_credits_and_the_settings_close_with_their_animation_and_give_the_touches_back()
    {
        using var run = new VillageRun();
        // Touches are off at the start, so waiting for them makes their return below meaningful.
        run.WaitForTouches();
        var settings = Open();
        settings.onCredit();
        var credits = (CreditUI)run.Control.creditUI!;
        Assert.Equal(2, run.Control.getOpenCount());
        credits.onExit();
        settings.onExit();
        // Touches come back as soon as both screens are told to close, while the objects go
        // inactive only after their animation.
        Assert.True(run.Hub.getTouchEvent()!.getEnabled());
        run.Wait(0.6f);
        Assert.False(credits.GameObject.ActiveSelf);
        Assert.False(settings.GameObject.ActiveSelf);
    }
}
