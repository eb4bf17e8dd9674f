using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Stand-in until its owner lands: present in the scene so the start-up order and guards are real. It
/// hands the popups' game logic their managers at start-up, and its crediting calls credit and save at
/// once, as the flying icons will; the icons come with the screens.
/// </summary>
public sealed class UIManager : Component
{
    public AirDrop? _popupAirDrop;
    public LoginCalendar? _popupLoginDay;
    /// <summary>The home screen's mission widget starts with the home screen, which the screens will bring.</summary>
    public MissionBoard? _missionBoard;
    private DataManager? _dataManager;

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The UI manager has not been loaded.");

    public void LoadState(DataManager dataManager)
    {
        _dataManager = dataManager;
        _popupAirDrop?.Initialized(this, dataManager);
        _popupLoginDay?.Initialized(this, dataManager);
        _missionBoard?.Initialized(this, dataManager);
    }

    /// <summary>Coins go to the live event's purse during an event battle, else to the campaign's.</summary>
    public void PlayCoinCollectAnimation(float amount)
    {
        Data.CollectCoin(Data.BattleType == BattleType.Event ? DataType.Event : DataType.Default, amount);
        Data.SaveData();
    }

    public void PlayGemCollectAnimation(float amount)
    {
        Data.CollectGem(amount);
        Data.SaveData();
    }

    /// <summary>Tickets are whole; a fraction is dropped.</summary>
    public void PlayTicketCollectAnimation(float amount)
    {
        Data.PurchaseTicket((int)amount);
        Data.SaveData();
    }

    /// <summary>The event-quest toast; until it is drawn, its gems are credited at once.</summary>
    public void PlayClaimQuestEventAnimation(EventQuestConfig eventQuestConfig) => PlayGemCollectAnimation(eventQuestConfig.GemReward);
}
