namespace Brenmor.Desktop.Battle;

/// <summary>Which army a drawn figure belongs to; it picks the colour family.</summary>
public enum FighterSide
{
    Own,
    Enemy,
}
