namespace Brenmor;

/// <summary>What the ranking tab offers: play while the event runs, claim once it is over, and close once claimed.</summary>
public enum EventRankingButtons
{
    PlayBattle,
    ClaimReward,
    ClosePopup,
}
