namespace Brenmor.Desktop.Battle;

/// <summary>Proportions of a soldier's slot, in figure units (a middle-slot soldier is about 100 tall).</summary>
internal readonly record struct Body(
    float Scale, float LegLength, float LegRadius, float TorsoLength, float TorsoRadius, float HeadRadius,
    float ArmLength, float ArmRadius, float Lean, float LungeDistance)
{
    public static Body Of(FighterSlot slot) => slot switch
    {
        FighterSlot.Small => new(0.86f, 30f, 5f, 25f, 10f, 12.5f, 24f, 4.5f, 0.16f, 16f),
        FighterSlot.Large => new(1.28f, 36f, 7.5f, 34f, 17f, 13f, 31f, 7f, 0.02f, 9f),
        _ => new(1f, 35f, 5.5f, 29f, 11.5f, 12f, 28f, 5f, 0.03f, 3f),
    };
}
