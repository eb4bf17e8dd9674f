using Brenmor.Data.Card;
using Brenmor.Engine;

namespace Brenmor.Tests.Config;

public sealed class AuthoringConfigTests : IDisposable
{
    private readonly List<string> _errors = new();

    public AuthoringConfigTests() => Log.Sink = (level, m) => { if (level == LogLevel.Error) _errors.Add(m); };

    public void Dispose() => Log.Sink = null;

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
        Assert.Equal(found ? [] : ["Wrong ID Card"], _errors);
    }
}
