namespace Brenmor;

public enum ContentUnlockStatus
{
    Lock = 0,
    Unlock = 1,
}

/// <summary>Unlock state of the login calendar and the daily missions.</summary>
public sealed class ContentUnlock
{
    public ContentUnlockStatus DayLogin;
    public ContentUnlockStatus DailyQuest;
}
