using System.Text.Json.Serialization;

namespace Brenmor;

/// <summary>
/// Compact JSON over public fields in declaration order, enums as numbers. Named float literals are
/// allowed so a NaN that slipped into a wallet is written and read back instead of failing the save.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(DataGame))]
[JsonSerializable(typeof(DataGameEvent))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
