/*
 * Checks that a card lookup by index returns the stored card, or null plus a logged error when the
 * index is out of range.
 */
using Brenmor.Data.Card;
using Brenmor.Engine;

namespace Brenmor.Tests.Config;

public sealed class AuthoringConfigTests
{
    /// <summary>
    /// Created with the test class, so it is listening before the lookup runs.
    /// </summary>
    private readonly LogRecorder _log = LogRecorder.OnThisThread();

    private IReadOnlyList<string> Errors => _log.Errors;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_card_collection_hands_out_a_card_by_index_and_reports_a_wrong_one(int id, bool found)
    {
        var cards = new CardCollectionConfig { Cards = [new CardDataConfig { ID = 0 }, new CardDataConfig { ID = 1 }] };
        var card = cards.GetCardDataConfig(id);
        Assert.Equal(found, card is not null);
        if (found) Assert.Same(cards.Cards[id], card);
        Assert.Equal(found ? [] : ["Wrong ID Card"], Errors);
    }
}
