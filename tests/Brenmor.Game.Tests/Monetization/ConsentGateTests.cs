/*
 * Checks that advert networks wait for the consent flow and start once it allows requests. A
 * scripted consent service holds back each callback until the test invokes it, with null for
 * success or a text for an error. The usual path is a facade with a real gate, one frame to begin
 * the flow, a change to the scripted answers, then the pending callback. The network's Initialized
 * count shows whether, and how often, it was started.
 */
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

public class ConsentGateTests
{
    /// <summary>A consent service whose answers the test gives by hand.</summary>
    private sealed class ScriptedConsent : IConsentSdk
    {
        public bool Allowed;
        public bool Personalised;
        public bool FormNeeded = true;
        public int Updates;
        public int Forms;
        /// <summary>
        /// Holds the latest request only; a test that needs an earlier callback must keep it before
        /// another flow begins.
        /// </summary>
        public Action<string?>? PendingUpdate;
        public Action<string?>? PendingForm;

        public bool CanRequestAds => Allowed;
        public bool CanPersonaliseAds => Personalised;

        public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<string?> onDone)
        {
            Updates++;
            PendingUpdate = onDone;
        }

        public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
        {
            Forms++;
            PendingForm = onDismissed;
        }

        public void ShowPrivacyOptionsForm(Action<string?> onDismissed) => onDismissed(null);
        public void Reset() => Allowed = false;
    }

    private sealed class Setup : AdsFixture
    {
        public readonly ScriptedConsent Sdk = new();
        public readonly ScriptedMediationSdk Mediation = new();

        /// <summary>
        /// The base constructor has already reset and filled the shared services, so these two
        /// replacements stay in force.
        /// </summary>
        public Setup()
        {
            Services.Consent = Sdk;
            Services.Mediation = Mediation;
        }
    }

    [Fact]
    public void Offline_no_flow_starts_and_every_show_retries_until_online_when_the_networks_start()
    {
        using var f = new Setup();
        f.Internet.IsReachable = false;
        // Four entries suffice for one network: one per advert format, each naming network 0.
        var (_, n) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, new ConsentGate());
        f.Step();
        Assert.Equal(0, f.Sdk.Updates);
        IAAController.ShowInterstitialAds(null, "Victory");
        Assert.Equal(0, f.Sdk.Updates);

        f.Internet.IsReachable = true;
        IAAController.ShowInterstitialAds(null, "Victory");
        Assert.Equal(1, f.Sdk.Updates);
        // The answers are set before the callback runs, because the gate reads them when it is
        // called back.
        f.Sdk.Allowed = true;
        f.Sdk.Personalised = true;
        f.Sdk.PendingUpdate!(null);
        // Requests were already allowed when the update finished, so no form is asked for.
        Assert.Equal(0, f.Sdk.Forms);
        Assert.Equal(1, n[0].Initialized);
        Assert.True(f.Mediation.Consent);
    }

    [Fact]
    public void A_required_form_is_shown_and_the_networks_start_when_it_settles_consent()
    {
        using var f = new Setup();
        var (_, n) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, new ConsentGate());
        f.Step();
        // Allowed is still false here, which makes the gate go on to the form instead of starting
        // the networks.
        f.Sdk.PendingUpdate!(null);
        Assert.Equal(1, f.Sdk.Forms);
        Assert.Equal(0, n[0].Initialized);
        f.Sdk.Allowed = true;
        f.Sdk.PendingForm!(null);
        Assert.Equal(1, n[0].Initialized);
    }

    [Fact]
    public void An_update_error_ends_the_flow_without_starting_the_networks_and_a_later_show_starts_a_new_flow()
    {
        using var f = new Setup();
        var (_, n) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, new ConsentGate());
        f.Step();
        IAAController.ShowRewardAds(null, null, "Air Drop");
        // The show call made while the first request is unanswered does not begin a second one.
        Assert.Equal(1, f.Sdk.Updates);
        f.Sdk.PendingUpdate!("network error");
        Assert.Equal(0, n[0].Initialized);
        IAAController.ShowRewardAds(null, null, "Air Drop");
        Assert.Equal(2, f.Sdk.Updates);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stored_answer_reaches_the_mediation_network_and_either_answer_starts_the_networks(bool personalised)
    {
        using var f = new Setup();
        // Starts as the opposite of the expected value, so the later check passes only if the
        // answer was really handed over.
        f.Mediation.Consent = !personalised;
        var (_, n) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, new ConsentGate());
        f.Step();
        f.Sdk.PendingUpdate!(null);
        f.Sdk.Allowed = true;
        f.Sdk.Personalised = personalised;
        f.Sdk.PendingForm!(null);
        Assert.Equal(personalised, f.Mediation.Consent);
        Assert.Equal(1, n[0].Initialized);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gate_registered_while_the_networks_wait_takes_over_the_wait_and_they_start_once(bool newerAnswersFirst)
    {
        using var f = new Setup();
        var (_, n) = FakeNetwork.Facade(new[] { 0, 0, 0, 0 }, 1, new ConsentGate());
        f.Step();
        // Kept aside because registering the second gate begins its own request, which overwrites
        // PendingUpdate.
        var firstAnswer = f.Sdk.PendingUpdate!;
        IAAController.RegisterConsent(new ConsentGate());
        var secondAnswer = f.Sdk.PendingUpdate!;
        Assert.NotSame(firstAnswer, secondAnswer);
        f.Sdk.Allowed = true;
        (newerAnswersFirst ? secondAnswer : firstAnswer)(null);
        Assert.Equal(1, n[0].Initialized);
        (newerAnswersFirst ? firstAnswer : secondAnswer)(null);
        // The other gate's late answer must leave the count at 1, whichever of the two came first.
        Assert.Equal(1, n[0].Initialized);
    }
}
