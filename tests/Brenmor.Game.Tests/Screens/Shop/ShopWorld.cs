using Brenmor.Engine.Ui;
using Brenmor.Tests.LiveOps;

namespace Brenmor.Tests.Screens.Shop;

/// <summary>A veteran player with a given wallet and age, in the shop; money purchases pass <see cref="Gate"/>.</summary>
internal sealed class ShopWorld
{
    public ShopWorld(int age = 0, float gems = 0f, int tickets = 0, Action<DataGame>? change = null, bool enter = true)
    {
        H = GameHarness.Start(BattleScreens.Veteran(d =>
        {
            d.CurrentAge = age;
            d.Gem = gems;
            d.TicketRewardAds = tickets;
            change?.Invoke(d);
        }));
        H.Loop.Services.Set<IPurchaseGate>(Gate);
        H.StepSeconds(0.3);
        if (enter) EnterShop();
    }

    public GameHarness H { get; }
    public RecordingGate Gate { get; } = new();
    public DataManager Data => H.Data;
    public ShopUIState Shop => H.UIManager.StateReferences.Shop;
    public CardPurchaseShop Card(string name) => Shop.Cards.Single(c => c.Config.Name == name);

    /// <summary>A card's price label (its buy button's text), its amount label and its panel, by the card's name.</summary>
    public UiLabel Price(string name) => H.Node<UiLabel>("Buy" + name + "Text");

    public UiLabel Amount(string name) => H.Node<UiLabel>("Amount" + name);

    public UiNode CardPanel(string name) => H.Node<UiNode>("Card" + name);

    /// <summary>The owned mark a one-off flag's card shows in place of its buy button.</summary>
    public UiNode Owned(string name) => H.Node<UiNode>("Owned" + name);

    public void EnterShop()
    {
        H.Tap("TabShopButton");
        H.StepSeconds(0.5);
    }

    /// <summary>Scrolls the card's section into view, then taps its buy button and lets the press run.</summary>
    public void Buy(string name)
    {
        var card = Card(name).Config;
        Shop.ScrollToCoin(card.Reward switch { PurchaseRewardType.Ticket => 0, PurchaseRewardType.Gem => 1, PurchaseRewardType.Coin => 2, _ => -1 });
        H.StepSeconds(0.3);
        H.Tap("Buy" + name);
        H.StepSeconds(0.3);
    }

    public RewardedAdvert Advert() => new(H);

    /// <summary>A gate that records what it was asked and approves unless told not to.</summary>
    internal sealed class RecordingGate : IPurchaseGate
    {
        public readonly List<string> Asked = [];
        public bool Refuse;

        public bool Approve(string product)
        {
            Asked.Add(product);
            return !Refuse;
        }
    }
}
