/*
 * Runs the DataManager calls that take a DataType against the campaign, the event and an undefined
 * value, and checks which of the two records they reach. A getter and a setter that disagreed
 * about a type would show up as a difference between the values read and the fields of the record.
 */
namespace Brenmor.Tests.State;

public class RecordTypeTests
{
    /// <summary>
    /// The columns are the type, whether the event record must change, and whether each call must
    /// warn.
    /// </summary>
    public static TheoryData<DataType, bool, bool> Types => new()
    {
        { DataType.Default, false, false },
        { DataType.Event, true, false },
        // A value that is neither acts on the campaign record, and each call says so.
        { (DataType)7, false, true },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_get_and_set_of_a_type_acts_on_the_same_record(DataType type, bool onEvent, bool warns)
    {
        var h = GameHarness.Start();
        var d = h.Data;
        // Warnings logged while the game started are skipped later, so only those of the calls
        // below are counted.
        var before = h.Log.Warnings.Count;

        // The values differ from the defaults of both records: 40 + 2 gives 42 coins, battle 5
        // moves on to 6, and the reward counter goes from 0 to 1.
        d.SetCoin(type, 40f);
        d.CollectCoin(type, 2f);
        d.SetCurrentAge(type, 3);
        d.SetCurrentBattle(type, 5);
        d.UpdateCurrentBattle(type);
        d.SetCharacterUnlock(type, 1, true);
        d.SetLevelFoodProduction(type, 4);
        d.SetLevelCastleHealth(type, 2);
        d.UpdateCurrentCoinGetByRewardAds(type);
        var read = (d.GetCoin(type), d.GetCurrentAge(type), d.GetCurrentBattle(type), d.GetLevelFoodProduction(type),
            d.GetLevelCastleHealth(type), d.GetCurrentCoinGetByRewardAds(type));

        Assert.Equal((42f, 3, 6, 4f, 2f, 1), read);
        var changed = onEvent
            ? (d._dataEvent.Coin, d._dataEvent.CurrentAge, d._dataEvent.CurrentBattle, d._dataEvent.CurrentLevelFoodProduction,
                d._dataEvent.CurrentLevelCastleHealth, d._dataEvent.CurrentCoinGetByRewardAds)
            : (d._data.Coin, d._data.CurrentAge, d._data.CurrentBattle, d._data.CurrentLevelFoodProduction,
                d._data.CurrentLevelCastleHealth, d._data.CurrentCoinGetByRewardAds);
        Assert.Equal(read, changed);
        Assert.True(onEvent ? d._dataEvent.CharacterSecondUnlocked : d._data.CharacterSecondUnlocked);
        // The other record must still hold its defaults: no coins, age 0 and battle 1, the first
        // battle.
        var untouched = onEvent ? (d._data.Coin, d._data.CurrentAge, d._data.CurrentBattle) : (d._dataEvent.Coin, d._dataEvent.CurrentAge, d._dataEvent.CurrentBattle);
        Assert.Equal((0f, 0, 1), untouched);
        // The level sets refreshed the cached price of the same record.
        Assert.Equal(d.GetPriceUpdateFoodProduction(type), d.GetCoinUpgradeFoodProduction(type));
        var warned = h.Log.Warnings.Skip(before).ToList();
        Assert.All(warned, w => Assert.Equal("Unknown record type 7; the campaign record is used.", w));
        // One for each of the seventeen calls above.
        Assert.Equal(warns ? 17 : 0, warned.Count);
    }
}
