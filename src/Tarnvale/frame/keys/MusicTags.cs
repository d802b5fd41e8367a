namespace Tarnvale.Frame;

/// <summary>The tags of the three music loops (<see cref="SoundManager.playBGM"/>); the sound catalogue test reads this class.</summary>
public static class MusicTags
{
    public const string Village = "BGM_village";
    public const string Game = "BGM_game";
    public const string Knight = "knight_bgm";
}
