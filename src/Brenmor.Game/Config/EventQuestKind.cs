namespace Brenmor.DataConfigGame;

/// <summary>What a live-event quest counts.</summary>
public enum EventQuestKind
{
    UnlockUnit,
    WinBattle,
}
