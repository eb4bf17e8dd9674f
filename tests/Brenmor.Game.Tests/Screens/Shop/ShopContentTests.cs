/*
 * Checks that the shipped shop content holds the expected cards and that the loader rejects broken
 * variants of it. Each row of Broken carries an edit that changes the parsed JSON in place;
 * ShippedContent.LoadWith applies it while loading, and the resulting exception must name the
 * right file, path and rule.
 */
using System.Text.Json.Nodes;
using Brenmor.DataConfigGame;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Shop;

public class ShopContentTests
{
    private static JsonArray Cards(JsonObject root) => root["cards"]!.AsArray();
    /// <summary>
    /// Single throws when the name is missing or doubled, so a row cannot pass by editing nothing.
    /// The returned node belongs to root, so changes to it reach the loader.
    /// </summary>
    private static JsonObject Card(JsonObject root, string name) => Cards(root).Single(c => (string)c!["name"]! == name)!.AsObject();

    [Fact]
    public void The_shipped_shop_has_one_free_coin_amount_per_age_and_its_four_one_off_cards()
    {
        var content = ShippedContent.Loaded;
        Assert.Equal(6, content.PurchaseConfig.CoinPurchaseInAges.Count);
        foreach (var type in new[] { PurchaseRewardType.NoAds, PurchaseRewardType.BoostSpeed, PurchaseRewardType.VipPack, PurchaseRewardType.StartPack })
            Assert.Single(content.ShopCards, c => c.Reward == type);
    }

    /// <summary>
    /// A row holds a description, the edit, the expected path and part of the message. Numbers in
    /// the paths are card positions in the shipped file, so moving or inserting a card there means
    /// updating them here.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> Broken => new()
    {
        { "two no-ads cards", r => Cards(r).Add(new JsonObject { ["name"] = "NoAds2", ["reward"] = "NoAds", ["paidBy"] = "Money" }),
            "$.cards", "exactly one NoAds card (holds 2)" },
        { "a gem-paid coin card numbered 3", r => Card(r, "CoinGem2")["index"] = 3, "$.cards[15].index", "must be 1 (50 gems) or 2" },
        { "a free coin card past the age amounts", r => Card(r, "CoinFree")["index"] = 1, "$.cards[13].index", "one of the 1 free-coin amounts" },
        { "tickets paid by advert", r => Card(r, "Ticket5")["paidBy"] = "AdsReward", "$.cards[4].paidBy", "cannot be paid by AdsReward" },
        { "gems on a ticket card", r => Card(r, "Ticket5")["gems"] = 10, "$.cards[4].gems", "is not granted" },
        { "a VIP pack without tickets", r => Card(r, "VipPack").Remove("tickets"), "$.cards[1].tickets", "is missing" },
        { "two cards of one name", r => Card(r, "Gem550")["name"] = "Gem100", "$.cards[9].name", "names two cards" },
        { "five ages of free coins", r => r["coinPurchaseInAges"]!.AsArray().RemoveAt(5), "$.coinPurchaseInAges", "exactly 6" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_shop_file_stops_loading_with_the_place(string what, Action<JsonObject> breakIt, string path, string message)
    {
        var e = Assert.Throws<ContentValidationException>(() => ShippedContent.LoadWith(ContentLoader.Shop, breakIt));
        // One matching violation is enough, since an edit may break further rules too.
        Assert.True(e.Violations.Any(v => v.File == ContentLoader.Shop && v.Path == path && v.Message.Contains(message, StringComparison.Ordinal)),
            what + ": " + e.Message);
    }
}
