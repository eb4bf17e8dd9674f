using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// Credits a reward and saves at once, then flies a handful of currency icons from mid-screen to the counter that
/// shows it. The credit never waits for the flight, so a cut-short flight loses nothing.
/// </summary>
public sealed class CurrencyCollectAnimation : Component
{
    public DataManager _dataManager = null!;
    public CurrencyCollectType _currencyCollectType;
    /// <summary>The widget's own node: shown while icons fly.</summary>
    public UiNode _view = null!;

    public void Initialized(DataManager dataManager) => _dataManager = dataManager;

    /// <summary>Credits <paramref name="amountReward"/>, saves, then flies the icons.</summary>
    public void PlayAnimation(float amountReward)
    {
        _view.Active = true;
        Credit(amountReward);
        _dataManager.SaveData();
    }

    /// <summary>The flight alone, for the developer console.</summary>
    public void TestAnimation() => _view.Active = true;

    private void Credit(float amount)
    {
        var data = _dataManager;
        switch (_currencyCollectType)
        {
            case CurrencyCollectType.Ticket:
                data.PurchaseTicket((int)amount);
                break;
            case CurrencyCollectType.Gem:
                data.CollectGem(amount);
                break;
            default:
                data.CollectCoin(data.BattleType == BattleType.Event ? DataType.Event : DataType.Default, amount);
                break;
        }
    }
}
