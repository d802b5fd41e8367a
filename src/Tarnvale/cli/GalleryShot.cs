namespace Tarnvale.Cli;

/// <summary>One picture of the gallery: its file in the gallery folder and the caption the index shows under it.</summary>
public sealed record GalleryShot(string File, string Caption);
