/*
 * Plays the first launch from the terms panel to the consent answer, and a second launch after an
 * exit in between. The constructor builds the game with its loading overlay and a MonetizationHost
 * over the same interface tree; Step then runs a game frame followed by the host's AfterFrame. Tap
 * and Escape send input and run enough frames for its effects to show. The tests read results from
 * the shown nodes, the preference store and the consent service.
 */
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising.AdsNetwork;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.Tests.Monetization;

/// <summary>
/// A first launch as the window builds it, without a window: the loading overlay with its terms panel and the advert
/// consent over the same interface tree, answered by taps through real hit-testing.
/// </summary>
public sealed class FirstLaunchTests : IDisposable
{
    private sealed class NoVolume : IMasterVolume
    {
        public void SetMasterVolume(float volume) { }
    }

    /// <summary>
    /// Disposed last, so the services folder outlives the game and is still there when a test
    /// relaunches.
    /// </summary>
    private readonly TempFolder _temp = new();
    private GameHarness _game;
    private MonetizationHost _host;

    public FirstLaunchTests()
    {
        _game = new GameHarness(seed: 3, options: new GameSceneOptions
        {
            ServicesFolder = _temp.Path,
            AppOpenAdverts = false,
            Launch = new LaunchSettings { LoadingOverlay = true },
        });
        _host = Host(_game);
        Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        Ads.Shutdown();
        _game.Loop.Shutdown();
        _temp.Dispose();
    }

    /// <summary>
    /// Looked up through _game on each use, so after a relaunch it gives the new game's services,
    /// and Dispose shuts those down.
    /// </summary>
    private MonetizationSetup Ads => _game.Scene.Monetization!;
    private LocalConsentSdk Consent => (LocalConsentSdk)Ads.Services.Consent!;

    private static MonetizationHost Host(GameHarness game) =>
        new(game.Scene.Monetization!, game.Scene.DataManager, game.Ui, new NoVolume(), DebugMode.Release);

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _game.Step();
            _host.AfterFrame();
        }
    }

    /// <summary>
    /// Rounds up, so at least the asked time passes: 2.5 frames' worth of seconds runs 3 frames.
    /// </summary>
    private void Seconds(double seconds) => Step((int)Math.Ceiling(seconds / TestFrames.FrameSeconds));

    /// <summary>Taps the shown node through hit-testing and lets its press (and what it opens) play out; answers what was hit.</summary>
    private string? Tap(string node)
    {
        // The name comes from the node that was hit, so a panel covering the target shows up as
        // another name, or as null when nothing was hit.
        var hit = _game.Ui.Tap(node)?.Name;
        Seconds(ButtonAnimation.PressSeconds + PopupOpening.VeiledInSeconds + 0.1);
        return hit;
    }

    // Escape as the window routes it: to the game's popups and to the advert host.
    private void Escape()
    {
        _game.Ui.HandleEscape();
        _host.HandleKeys(new KeyboardState(Keys.Escape), default);
        Step(3);
    }

    private bool Shown(string node) => _game.Ui.FindShown(node) is not null;

    [Theory]
    [InlineData("ConsentAgree", LocalConsentSdk.Personalised, true)]
    [InlineData("ConsentDecline", LocalConsentSdk.NonPersonalised, false)]
    public void The_terms_come_alone_then_the_consent_alone_each_answered_by_its_own_button_and_never_by_escape(
        string answer, int status, bool personalised)
    {
        Seconds(2);
        Assert.True(Shown("AcceptTermsOfService"));
        Assert.False(Shown("Consent"));
        // The held consent question must not block input here, or the terms button beneath could
        // not be tapped.
        Assert.False(_host.View.BlocksInput);
        Escape();
        Assert.True(Shown("AcceptTermsOfService"));
        // Still 0, so Escape has neither closed the terms nor counted as accepting them.
        Assert.Equal(0, _game.Store.GetInt(PreferenceKeys.AcceptPrivacy));

        Assert.Equal("AcceptTermsOfService", Tap("AcceptTermsOfService"));
        Assert.Equal(1, _game.Store.GetInt(PreferenceKeys.AcceptPrivacy));
        Assert.False(Shown("TermsOfServiceHolder"));
        Assert.True(Shown("ConsentAgree") && Shown("ConsentDecline"));
        // Exactly one line: the question opened once, after the accept, and was not reopened.
        Assert.Equal(["Consent dialog shown"], _game.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Consent dialog")));
        Escape();
        Assert.True(Ads.ConsentDialog.IsVisible);
        // Escape must not count as a refusal either; that would store NonPersonalised without the
        // player choosing it.
        Assert.Equal(LocalConsentSdk.Unknown, Consent.Status);

        Assert.Equal(answer, Tap(answer));
        Assert.False(Shown("Consent"));
        Assert.Equal(status, Consent.Status);
        // Loading runs on from the accept, under the question and after it.
        Assert.InRange(((UiImage)_game.Ui.Find("LoadingFill")!).FillAmount, 0.05f, 0.5f);
        var mediation = (MediationNetworkAdapter)Ads.Controller.networks[MonetizationSetup.MediationIndex];
        Assert.True(mediation.isInitialization);
        // The choice has to travel on to the mediation network: agree gives true, decline gives
        // false.
        Assert.Equal(personalised, ((SimulatedMediationSdk)Ads.Services.Mediation!).HasUserConsent);
    }

    [Fact]
    public void A_question_left_open_at_exit_is_asked_at_once_on_the_next_launch_which_skips_the_terms()
    {
        Tap("AcceptTermsOfService");
        Assert.True(Ads.ConsentDialog.IsVisible);

        // The old host and services are shut down before _game is replaced, because Ads would
        // afterwards point at the new game's services.
        _host.Dispose();
        Ads.Shutdown();
        _game = _game.Relaunch();
        _host = Host(_game);
        Step(3);
        // The accept was stored by the first launch, so the terms stay away; the consent answer
        // was not given, so that question returns within three frames.
        Assert.False(Shown("TermsOfServiceHolder"));
        Assert.True(Shown("ConsentAgree"));
        Tap("ConsentAgree");
        Assert.Equal(LocalConsentSdk.Personalised, Consent.Status);
    }
}
