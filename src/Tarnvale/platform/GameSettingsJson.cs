using System.Text.Json.Serialization;

namespace Tarnvale.Platform;

/// <summary>
/// The settings file's reader and writer, made at build time: the reflection-based serializer spends about
/// 80 ms warming up on the first use, and the settings are read before the window can open.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
