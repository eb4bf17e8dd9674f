namespace Brenmor;

// Wallets. Each change writes the shared variable, then the text channel (total, delay flag), then the
// total channel. Gains count up on the header (delay true); spends and sets show at once.
// Nothing here checks a balance or saves: callers check that the player can pay, and save after.
public sealed partial class DataManager
{
    public float GetCoin(DataType type) => Record(type).Coin;

    public void CollectCoin(DataType type, float amount)
    {
        var record = Record(type);
        ChangeCoin(record, Saturating.Add(record.Coin, amount), delayUpdate: true);
    }

    public void SpendCoin(DataType type, float amount)
    {
        var record = Record(type);
        ChangeCoin(record, Saturating.Add(record.Coin, -amount), delayUpdate: false);
    }

    public void SetCoin(DataType type, float amount) => ChangeCoin(Record(type), amount, delayUpdate: false);

    public float GetGem() => _data.Gem;
    public void CollectGem(float amount) => ChangeGem(Saturating.Add(_data.Gem, amount), delayUpdate: true);
    public void SpendGem(float amount) => ChangeGem(Saturating.Add(_data.Gem, -amount), delayUpdate: false);

    /// <summary>Tickets are whole, but callers read them as a float.</summary>
    public float GetTicketRewardAds() => _data.TicketRewardAds;

    public void PurchaseTicket(int amount) => ChangeTicket(Saturating.Add(_data.TicketRewardAds, amount), delayUpdate: true);

    public float GetMeat() => _data.Meat;
    public void UpdateMeat(float value) => _data.Meat = Saturating.Add(_data.Meat, value);
    public void SetMeat(float value) => _data.Meat = value;

    public float GetBluePoint() => _data.BluePoint;
    public void CollectBluePoint(float amount) => _data.BluePoint = Saturating.Add(_data.BluePoint, amount);
    public void SpendBluePoint(float amount) => _data.BluePoint = Saturating.Add(_data.BluePoint, -amount);

    // The event wallet's text never counts up.
    private void ChangeCoin(SharedRecord record, float total, bool delayUpdate)
    {
        if (record.IsEvent) ChangeEventCoin(total);
        else ChangeMainCoin(total, delayUpdate);
    }

    private void ChangeMainCoin(float total, bool delayUpdate)
    {
        _data.Coin = total;
        DataStructure.Write(_dataStructure.Coin, total);
        _dataStructure.TextCurrencyEventChannel?.RaiseEvent(total, delayUpdate);
        _dataStructure.CoinUpdateEventChannel?.RaiseEvent(total);
    }

    private void ChangeEventCoin(float total)
    {
        _dataEvent.Coin = total;
        DataStructure.Write(_dataStructure.EventCoin, total);
        _dataStructure.EventTextCurrencyEventChannel?.RaiseEvent(total, false);
        // The main total channel carries the event wallet too; the structure's event channel stays silent.
        _dataStructure.CoinUpdateEventChannel?.RaiseEvent(total);
    }

    private void ChangeGem(float total, bool delayUpdate)
    {
        _data.Gem = total;
        DataStructure.Write(_dataStructure.Gem, total);
        _dataStructure.GemEventChannel?.RaiseEvent(total, delayUpdate);
        _dataStructure.GemUpdateEventChannel?.RaiseEvent(total);
    }

    private void ChangeTicket(int total, bool delayUpdate)
    {
        _data.TicketRewardAds = total;
        DataStructure.Write(_dataStructure.Ticket, (float)total);
        _dataStructure.TicketEventChannel?.RaiseEvent(total, delayUpdate);
        _dataStructure.TicketUpdateEventChannel?.RaiseEvent(total);
    }
}
