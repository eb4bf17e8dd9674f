using System.Text.Json.Serialization;

namespace Brenmor;

/// <summary>
/// Compact JSON over public fields in declaration order, enums as numbers. Named float literals are
/// allowed so a NaN that slipped into a wallet is written and read back instead of failing the save;
/// every stored list drops null entries as it is read.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    Converters =
    [
        typeof(ListWithoutNullsConverter<string>), typeof(ListWithoutNullsConverter<int>), typeof(ListWithoutNullsConverter<float>),
        typeof(ListWithoutNullsConverter<DataCard>), typeof(ListWithoutNullsConverter<DataSkill>),
        typeof(ListWithoutNullsConverter<DataHero>), typeof(ListWithoutNullsConverter<DataEquipment>),
        typeof(ListWithoutNullsConverter<PlayerRankData>),
    ])]
[JsonSerializable(typeof(DataGame))]
[JsonSerializable(typeof(DataGameEvent))]
// The list converters read and write their items through these.
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(DataCard))]
[JsonSerializable(typeof(DataSkill))]
[JsonSerializable(typeof(DataHero))]
[JsonSerializable(typeof(DataEquipment))]
[JsonSerializable(typeof(PlayerRankData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
