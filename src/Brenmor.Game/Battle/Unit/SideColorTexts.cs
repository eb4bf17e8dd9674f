namespace Brenmor.Unit;

/// <summary>
/// The fighters' fixed side colours, as the colour texts the game writes them in: the base colour, its shadow and
/// its highlight. Everything that shows a side's colour reads it from here.
/// </summary>
public readonly record struct SideColorTexts(string Base, string Shadow, string Highlight)
{
    public static readonly SideColorTexts Own = new("#21A5EE", "#1362D6", "#59D8FD");

    /// <summary>Enemy fighters, and the castle side too.</summary>
    public static readonly SideColorTexts Enemy = new("#F14D28", "#CF1C0D", "#FD885E");

    public static SideColorTexts Of(TypeEntity side) => side == TypeEntity.Own ? Own : Enemy;
}
