using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.InAppAdvertising;

namespace Brenmor;

/// <summary>
/// The plane that crosses battles with coins or gems. Its waits run on the wall clock from the battle's
/// start (10 to 15 s) or the last flight or claim (30 to 35 s); the flight itself runs on game time, so a
/// paused claim popup holds it still. A tap pauses the battle and offers the reward for an advert or a ticket.
/// </summary>
public sealed class AirDrop : Component
{
    public const float FirstWaitMin = 10f;
    public const float FirstWaitMax = 15f;
    public const float NextWaitMin = 30f;
    public const float NextWaitMax = 35f;
    public const float FlightSeconds = 25f;
    /// <summary>Gems when the draw is above this, else coins.</summary>
    public const float GemChance = 0.5f;
    public const int RewardCoin = 0;
    public const int RewardGem = 1;
    public const string PlacementAirDrop = "Air Drop";
    public const string ClaimTicketLabel = "<size=95><voffset=-0.05em><sprite name=\"Ticket\"></voffset></size> Claim";
    public const string ClaimAdsLabel = "<size=95><sprite name=\"Ads\"></size> Claim";

    public AirDropPlane? _popupAirDropAirPlaneControl;
    private AirDropConfig _config = new();
    private GiftCollect? _coinGift;
    private GiftCollect? _gemGift;
    private float _randomAppearTime;
    private DateTime _dateBegin;
    private bool _airDropActiveSelf;
    private int _typeReward;
    private Tween? _flight;
    private DataManager? _dataManager;

    /// <summary>The draws of waits, lanes and rewards; the game's shared generator unless set.</summary>
    public IRandom? Random { get; set; }
    public bool PopupOpen { get; private set; }
    public bool PlaneActive => _airDropActiveSelf;
    public float RandomAppearTime => _randomAppearTime;
    public DateTime DateBegin => _dateBegin;
    public int TypeReward => _typeReward;
    public AirDropPlane Plane => _popupAirDropAirPlaneControl ?? throw new InvalidOperationException("The air drop has no plane.");

    /// <summary>Coins of a coin plane: the amount of the campaign's selected battle, in every mode.</summary>
    /// <summary>Gems of a gem plane.</summary>
    public float GemReward => _config.Gem;
    public float CoinReward => _config.CoinEachBattle[Data.GetCurrentBattle(DataType.Default) - 1];
    public string CoinText => Constant.ConvertNumber(CoinReward);
    public string ClaimLabel => Data.GetTicketRewardAds() >= 1f ? ClaimTicketLabel : ClaimAdsLabel;

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The air drop has not been initialised.");
    private IRandom Draw => Random ?? Data.Services.Random;

    /// <summary>The composition root hands over the amounts and lanes.</summary>
    public void Use(AirDropConfig config) => _config = config;

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _dataManager = dataManager;
        // A coin plane pays the battle's amount, so the coin gift's own amount is never used.
        _coinGift = new GiftCollectCoin(uiManager, 0f);
        _gemGift = new GiftCollectGem(uiManager, _config.Gem);
        // A wait runs from start-up, so no plane takes off in the moment between a battle's start and the home
        // screen's BeginBattle, nor at once in a dungeon battle before any campaign battle was begun.
        _dateBegin = dataManager.Services.Clock.Now;
        _randomAppearTime = FirstWaitMax;
    }

    /// <summary>A battle begun from the home screen starts the first wait.</summary>
    public void BeginBattle()
    {
        _airDropActiveSelf = false;
        _dateBegin = Data.Services.Clock.Now;
        _randomAppearTime = Draw.Range(FirstWaitMin, FirstWaitMax);
    }

    /// <summary>A campaign battle's end stops the flight and hides the plane.</summary>
    public void EndBattle()
    {
        _airDropActiveSelf = false;
        _flight?.Kill();
        _flight = null;
        if (_popupAirDropAirPlaneControl is { } plane) plane.Visible = false;
    }

    protected override void Update()
    {
        if (_dataManager is not { } data || !Due(data)) return;
        PlayAirDrop();
    }

    // Not before the third finished campaign battle, never in event battles, and only while the battle is on.
    private bool Due(DataManager data) =>
        data.GetBattleBeginner() >= DataManager.DailyQuestUnlockBattles
        && data.BattleType != BattleType.Event
        && data.BattleState is BattleState.Prepare or BattleState.Begin
        && !_airDropActiveSelf
        && (data.Services.Clock.Now - _dateBegin).TotalSeconds > _randomAppearTime;

    public void PlayAirDrop()
    {
        _airDropActiveSelf = true;
        var lane = _config.BeginToEnd[Draw.Range(0, AirDropConfig.Lanes)];
        var plane = Plane;
        _flight?.Kill();
        plane.Transform.Position = lane.Begin;
        _flight = plane.Transform.TweenPosition(lane.End, FlightSeconds).SetEase(Ease.Linear).OnComplete(ResetAirDrop);
        plane.Visible = true;
        _typeReward = Draw.Value() > GemChance ? RewardGem : RewardCoin;
        plane.Init(_typeReward, lane.End - lane.Begin, CoinReward);
    }

    /// <summary>After a flight, and after a claim: the plane hidden and the next wait started.</summary>
    public void ResetAirDrop()
    {
        if (_popupAirDropAirPlaneControl is { } plane) plane.Visible = false;
        _dateBegin = Data.Services.Clock.Now;
        _randomAppearTime = Draw.Range(NextWaitMin, NextWaitMax);
        _airDropActiveSelf = false;
    }

    /// <summary>The tap on the plane: the battle pauses under the claim popup.</summary>
    public void OpenPopup()
    {
        Cheating.PauseGame(true);
        PopupOpen = true;
    }

    /// <summary>The battle goes on, with the timed speed boost again when it is on; the plane flies on and can be tapped again.</summary>
    public void ClosePopup()
    {
        if (Data.BattleState != BattleState.Lobby)
        {
            Cheating.PauseGame(false);
            if (Data.GetBoostSpeedGame()) Cheating.BoostSpeedGame(true);
        }
        PopupOpen = false;
    }

    /// <summary>Pays at once for a ticket, else after a rewarded advert pays.</summary>
    public void ClaimReward()
    {
        if (Data.UseTicketRewardAds())
        {
            Collect();
            return;
        }
        IAAController.ShowRewardAds(null, () => Cheating.EnqueueRewardAds(Collect), PlacementAirDrop);
    }

    // The flight is not stopped: when it ends, hidden, it starts the wait once more.
    private void Collect()
    {
        if (_typeReward == RewardGem) _gemGift?.CollectGift(CollectFrom.AirDrop);
        else _coinGift?.CollectGift(CollectFrom.AirDrop, CoinReward);
        ClosePopup();
        ResetAirDrop();
    }
}
