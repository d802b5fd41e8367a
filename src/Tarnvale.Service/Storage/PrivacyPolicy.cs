namespace Tarnvale.Service.Storage;

/// <summary>A privacy text the service sends to a region ("*" for every region without its own), with its version.</summary>
public sealed record PrivacyPolicy(string Region, int Version, string Text);
