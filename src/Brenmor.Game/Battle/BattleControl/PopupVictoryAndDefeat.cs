namespace Brenmor;

// What a battle mode knows of its result popup: open it, hand it the boss-dungeon rewards, close it. A battle with no
// screens (headless) only records this; the screen's popup derives from it.
public class PopupVictoryAndDefeat
{
    public PopupVictoryAndDefeat(bool victory) => IsVictory = victory;

    public bool IsVictory { get; }
    public bool IsOpen { get; private set; }
    public int TimesOpened { get; private set; }
    /// <summary>The boss-dungeon rewards last shown: the dropped item ids and the meat.</summary>
    public IReadOnlyList<int> EquipmentIds { get; private set; } = [];
    public float MeatReward { get; private set; }

    public virtual void OpenPopup()
    {
        IsOpen = true;
        TimesOpened++;
    }

    public virtual void ClosePopup() => IsOpen = false;

    public virtual void ExtraDataBossDungeon(int[] equipmentID, float meatReward)
    {
        EquipmentIds = equipmentID;
        MeatReward = meatReward;
    }
}
