namespace Tarnvale.Content.Sound;

/// <summary>How the tokens of a part's pattern are read.</summary>
internal enum MusicPartKind
{
    /// <summary>Note names, chords joined by "+" ("D5", "D4+F#4").</summary>
    Melody,
    /// <summary>Chord degrees of the bar's chord ("1", "5", "1+3+5"), so one figure follows the harmony.</summary>
    Chordal,
    /// <summary>Letters of the part's drum kit ("K", "K+H").</summary>
    Drums,
}
