using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Text;
using System.Globalization;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Owns all player state: the two save records, the battle and tutorial records in memory, the wired
/// channels and shared variables, and the cached upgrade prices. Every lasting change goes through here.
/// Split by concern: this file holds start-up and saving.
/// </summary>
public sealed partial class DataManager : Component
{
    /// <summary>The culture of every date text kept in the store.</summary>
    public static readonly CultureInfo FormatDateTime = DateText.Culture;

    public float CurrentCoinUpgradeFoodProduction;
    public float CurrentCoinUpgradeCastleHealth;
    public float CurrentCoinUpgradeFoodProductionInEvent;
    public float CurrentCoinUpgradeCastleHealthInEvent;
    public bool AnalyticsIsReady;
    public bool LoadRemoveConfigSuccess;
    public DataRuntime _dataRuntime = new();
    public DataGame _data = null!;
    public DataStructure _dataStructure = new();
    public DataGameEvent _dataEvent = null!;
    public DataTutorial _dataTutorial = null!;
    private SaveAndLoadData _saveAndLoadData = null!;
    private GameServices _services = null!;
    private SharedRecord? _mainRecord;
    private SharedRecord? _eventRecord;

    public GameServices Services => _services ?? throw new InvalidOperationException("DataManager has no services yet.");

    /// <summary>The composition root hands over the host's services before the first frame.</summary>
    public void UseServices(GameServices services)
    {
        _services = services;
        _saveAndLoadData = new SaveAndLoadData(services.Store, services.Clock);
    }

    /// <summary>The first start-up step: count the launch, load both records, save at once, unlock content, cache prices later.</summary>
    public void LoadState()
    {
        var store = Services.Store;
        store.SetInt(PreferenceKeys.CurrentSession,
            store.HasKey(PreferenceKeys.CurrentSession) ? store.GetInt(PreferenceKeys.CurrentSession) + 1 : 0);

        _data = _saveAndLoadData.LoadDataGameDefault();
        _dataEvent = _saveAndLoadData.LoadDataGameEvent();
        // A stored value the content has no place for (a timeline, a card level, a login day) would throw where it is read.
        if (ScriptTableObjectReference.Instance?.Content is { } content)
        {
            SaveAndLoadData.FitToContent(_data, _dataEvent, content);
            LooseKeyFit.Fit(store, content);
        }

        _dataRuntime = new DataRuntime();
        _dataRuntime.InitData(store);
        _dataTutorial = new DataTutorial();

        DataStructure.Write(_dataStructure.BattleBeginner, _dataRuntime.BattleBeginner);
        DataStructure.Write(_dataStructure.WinBattle, _dataRuntime.WinBattle);
        DataStructure.Write(_dataStructure.Coin, _data.Coin);
        DataStructure.Write(_dataStructure.Gem, _data.Gem);
        // Readers would otherwise see the authored values until the first change.
        DataStructure.Write(_dataStructure.Ticket, (float)_data.TicketRewardAds);
        DataStructure.Write(_dataStructure.Timeline, (float)_data.CurrentTimeline);
        DataStructure.Write(_dataStructure.NoAds, _data.NoAds);
        DataStructure.Write(_dataStructure.EventCoin, _dataEvent.Coin);

        // A fresh or migrated record reaches the store before anything else can happen.
        SaveData();
        VerifyContentUnlock();
        StartRoutine(IECachePrice());
    }

    public void PreloadState() { }

    /// <summary>
    /// The record an operation of <paramref name="type"/> acts on: <see cref="DataType.Event"/> the live event's, any
    /// other value the campaign's. A value that is neither is a caller's slip: it is warned about and acts on the campaign's.
    /// </summary>
    public SharedRecord Record(DataType type)
    {
        switch (type)
        {
            case DataType.Event:
                return _eventRecord ??= new SharedRecord.Event(this);
            case DataType.Default:
                return _mainRecord ??= new SharedRecord.Main(this);
            default:
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Unknown record type {(int)type}; the campaign record is used."));
                return Record(DataType.Default);
        }
    }

    /// <summary>Writes both records; the only way they reach the store.</summary>
    public void SaveData() => _saveAndLoadData.SaveData(_data, _dataEvent);

    /// <summary>A bare analytics event by name, dropped until analytics is ready.</summary>
    public void LogEventAnalytics(string value)
    {
        if (!AnalyticsIsReady) return;
        TrackerController.Instance?.LogEventML(value);
    }
}
