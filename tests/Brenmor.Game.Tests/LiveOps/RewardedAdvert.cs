using Brenmor.InAppAdvertising;
using Brenmor.Tests.Monetization;

namespace Brenmor.Tests.LiveOps;

/// <summary>One advert network with a rewarded advert ready; <see cref="Pay"/> is its reward callback firing.</summary>
internal sealed class RewardedAdvert
{
    private readonly FakeNetwork _network;

    public RewardedAdvert(GameHarness h)
    {
        (_, var networks) = FakeNetwork.Facade([0, 0, 0, 0], count: 1);
        _network = networks[0];
        _network.Ready.Add(AdFormat.Reward);
        h.Step();
    }

    public IReadOnlyList<string> Asked => _network.Asked;
    public int BannerHides => _network.BannerHides;

    /// <summary>The player closes the advert shown, and the network has another ready.</summary>
    public void ReadyAgain()
    {
        _network.Close();
        _network.Ready.Add(AdFormat.Reward);
    }

    public void Pay() => (_network.PendingReward ?? throw new InvalidOperationException("No rewarded advert is showing."))();
}
