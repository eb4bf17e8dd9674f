namespace Brenmor.Gacha;

/// <summary>How many faces the reveal opens: one, or ten.</summary>
public enum PlayGachaType
{
    OneTime = 0,
    TenTime = 1,
}
