/*
 * Checks which tabs carry a notice dot for a given open tab, coin and gem balance and number of
 * advert rewards taken. Each row sets up those inputs on a veteran's game, calls UpdateNotice once
 * and compares the dots with a five-character pattern.
 */
namespace Brenmor.Tests.Screens;

public class NoticeDotTests
{
    /// <summary>
    /// Rows name a position relative to the cheapest price because that price is worked out only
    /// once the game has started.
    /// </summary>
    public enum Coins { BelowEveryPrice, ExactlyCheapestPrice }

    // The dots, in tab order, for one tab open, a coin and gem balance and the advert rewards taken this period.
    [Theory]
    [InlineData(CurrentUI.Battle, Coins.ExactlyCheapestPrice, 0f, 0, 0, "-U-S-")]
    [InlineData(CurrentUI.Battle, Coins.BelowEveryPrice, 0f, 0, 0, "---S-")]
    [InlineData(CurrentUI.Upgrade, Coins.ExactlyCheapestPrice, 0f, 0, 0, "---S-")]
    [InlineData(CurrentUI.Battle, Coins.BelowEveryPrice, 200f, 1, 1, "--GS-")]
    [InlineData(CurrentUI.Battle, Coins.BelowEveryPrice, 199.99f, 1, 1, "---S-")]
    [InlineData(CurrentUI.Gacha, Coins.BelowEveryPrice, 500f, 0, 0, "---S-")]
    [InlineData(CurrentUI.Battle, Coins.BelowEveryPrice, 0f, 2, 0, "-----")]
    [InlineData(CurrentUI.Battle, Coins.BelowEveryPrice, 0f, 0, 2, "-----")]
    [InlineData(CurrentUI.Shop, Coins.BelowEveryPrice, 0f, 0, 0, "-----")]
    public void The_tab_dots_follow_balances_prices_advert_counts_and_the_open_tab(CurrentUI tab, Coins coins, float gems,
        int gemAdverts, int coinAdverts, string expected)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var m = h.UIManager;
        var d = h.Data;
        // Every dot is shown first, so the two that must always hide are seen to do it.
        foreach (var dot in m.NoticeNavigationBar) dot.Active = true;
        d.CurrentCoinUpgradeFoodProduction = 40f;
        d.CurrentCoinUpgradeCastleHealth = 90f;
        // The smallest of five prices decides the upgrade dot. A balance equal to it lights the
        // dot, and half a coin less does not, so the comparison includes equality.
        var cheapest = new[]
        {
            40f, 90f, Balancing.CoinEvolve(d.GetCurrentTimeline(), d.GetCurrentAge(DataType.Default)),
            m.StateReferences.Upgrade.GetPriceUnlockCharacter(1), m.StateReferences.Upgrade.GetPriceUnlockCharacter(2),
        }.Min();
        d.SetCoin(DataType.Default, coins == Coins.ExactlyCheapestPrice ? cheapest : cheapest - 0.5f);
        // CollectGem adds to the balance, so the difference is passed to land on the wanted total.
        // The gacha dot lights at 200 and not at 199.99.
        d.CollectGem(gems - d.GetGem());
        // One reward of each kind leaves the shop dot lit; two of either kind put it out, even
        // with none of the other taken.
        for (var i = 0; i < gemAdverts; i++) d.UpdateCurrentGemGetByRewardAds();
        for (var i = 0; i < coinAdverts; i++) d.UpdateCurrentCoinGetByRewardAds(DataType.Default);
        m.NavigationBar.CurrentUI = tab;

        m.UpdateNotice();

        // A lit dot gives the letter at its index and a hidden one a dash, so dots 1 and 3 read
        // "-U-S-".
        var shown = string.Concat(m.NoticeNavigationBar.Select((dot, i) => dot.Active ? "BUGSD"[i] : '-'));
        Assert.Equal(expected, shown);
    }
}
