namespace Brenmor;

/// <summary>The lasting flags the packs grant, saved at once so a quit cannot lose them, and the pause a pack popup leaves.</summary>
public static class PackGrants
{
    /// <summary>Owns no-ads: the flag and its channel (the layout's listener takes the banner away at once) and a save.</summary>
    public static void NoAds(DataManager data)
    {
        data.PurchaseNoAds();
        data.SaveData();
    }

    public static void BoostSpeed(DataManager data)
    {
        data.PurchaseBoostSpeed();
        data.SaveData();
    }

    /// <summary>Speed 1, then the timed speed boost again when the player has it on (speeds do not stack).</summary>
    public static void LeavePause(PlayServices play, DataManager data)
    {
        play.PauseGame(false);
        if (data.GetBoostSpeedGame()) play.BoostSpeedGame(true);
    }
}
