/*
 * Tests MonetizationHost against a complete game scene: test adverts and their reward, the muting
 * of the game, and the consent question with its dismissals. Each Step runs a game frame and then
 * the host's AfterFrame. The simulated networks answer from worker threads, so the tests wait with
 * StepUntil for a condition and do not count frames for it. Adverts are asked for through the
 * developer key, and the outcome is read from AdScreen, the gem count, the toast and the recorded
 * volumes.
 */
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.AdsNetwork;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.Tests.Monetization;

/// <summary>The window's advert wiring without a window: the scene as the desktop builds it, stepped frame by frame.</summary>
public sealed class MonetizationHostTests : IDisposable
{
    private sealed class VolumeProbe : IMasterVolume
    {
        /// <summary>
        /// Keeps each volume in the order it was set, so Set[^1] is the one now in force; reading
        /// it before the first call would throw.
        /// </summary>
        public readonly List<float> Set = new();
        public void SetMasterVolume(float volume) => Set.Add(volume);
    }

    private readonly TempFolder _temp = new();
    private readonly GameHarness _game;
    private readonly GameScene _scene;
    /// <summary>
    /// The scene and the host share this one probe, so the list holds volume changes from both.
    /// </summary>
    private readonly VolumeProbe _volume = new();
    private readonly MonetizationHost _host;
    private readonly MonetizationSetup _ads;

    public MonetizationHostTests()
    {
        _game = new GameHarness(seed: 3, options: new GameSceneOptions
        {
            DebugMode = DebugMode.Editor,
            ServicesFolder = _temp.Path,
            MasterVolume = _volume,
            AppOpenAdverts = false,
        });
        _scene = _game.Scene;
        _ads = _scene.Monetization!;
        // Adverts fill at once and always, so the test waits only for the worker threads.
        _ads.AdSettings.LoadLatencySeconds = 0f;
        _ads.AdSettings.FillRate = 1f;
        _host = new MonetizationHost(_ads, _scene.DataManager, _scene.Ui, _volume, DebugMode.Editor);
    }

    public void Dispose()
    {
        _host.Dispose();
        _ads.Shutdown();
        _game.Loop.Shutdown();
        _temp.Dispose();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _game.Step();
            _host.AfterFrame();
        }
    }

    /// <summary>Steps until the condition holds; the simulated networks answer from worker threads.</summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        // Generous: the networks answer from pool threads, which a loaded machine serves late.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Tested before the first step, so a condition that already holds costs no frame.
        while (!condition())
        {
            // The limit is real time, not game time, since the worker threads do not follow the
            // stepped frames. It fails with the name of what was awaited instead of hanging the
            // run.
            Assert.True(DateTime.UtcNow < deadline, $"gave up waiting for {what}");
            Step();
            // Stepped frames run much faster than real ones; the pause gives the worker threads
            // time to answer between them.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// The second state is the default one with no key down, so each call looks like a fresh press
    /// and not like a key still held.
    /// </summary>
    private void PressF7() => _host.HandleKeys(new KeyboardState(AdDeveloperKeys.RequestRewarded), default);

    private void RequestRewardedUntilOnScreen()
    {
        StepUntil(() =>
        {
            // Requests may come before an advert has loaded, so the key is pressed again each
            // round, but only while the screen is empty, so that an advert already showing gets no
            // second request.
            if (_ads.AdScreen.Current is null) PressF7();
            Step();
            return _ads.AdScreen.Current is not null;
        }, "a rewarded advert on screen");
    }

    [Fact]
    public void The_test_advert_grants_its_gems_only_when_watched_to_the_end_and_mutes_the_game_while_it_plays()
    {
        StepUntil(() => _ads.ConsentDialog.IsVisible, "the consent question on a first start");
        Assert.True(_host.View.BlocksInput);
        _ads.ConsentDialog.Agree();
        // Taken after the consent answer and before the first advert, as the base for both halves
        // of the test.
        var gems = _scene.DataManager.GetGem();

        RequestRewardedUntilOnScreen();
        Assert.Equal(AdFormat.Reward, _ads.AdScreen.Current!.Format);
        Assert.Equal(0f, _volume.Set[^1]);
        _ads.AdScreen.CloseAdvert();
        // A reward paid by mistake could arrive some frames late, so ten frames pass before the
        // gems are compared.
        Step(10);
        Assert.Equal(gems, _scene.DataManager.GetGem());
        Assert.Equal(1f, _volume.Set[^1]); // an advert closed early must not leave the game silent

        RequestRewardedUntilOnScreen();
        // The scene runs 64 frames a second; the two extra frames cover the fraction lost by the
        // cast to int.
        Step((int)(SimulatedAdvert.RewardedSeconds * 64) + 2);
        Assert.True(_ads.AdScreen.Current!.Watched);
        _ads.AdScreen.CloseAdvert();
        // Closing does not pay at once; the reward comes through in a later frame.
        StepUntil(() => _scene.DataManager.GetGem() > gems, "the reward");
        Assert.Equal(gems + MonetizationHost.TestRewardGems, _scene.DataManager.GetGem());
        Assert.Equal(MonetizationHost.RewardGrantedText, _ads.Toast.Visible);
        // Ten more frames show that the reward is paid once and not again on following frames.
        Step(10);
        Assert.Equal(gems + MonetizationHost.TestRewardGems, _scene.DataManager.GetGem());
    }

    [Fact]
    public void Escape_leaves_the_consent_question_open_and_unanswered_and_a_dismissed_one_is_asked_again()
    {
        StepUntil(() => _ads.ConsentDialog.IsVisible, "the consent question");
        _host.HandleKeys(new KeyboardState(Keys.Escape), default);
        Step(3);
        Assert.True(_ads.ConsentDialog.IsVisible);
        // Escape must leave the status Unknown, since a stored refusal would keep the question
        // from being asked again.
        Assert.Equal(LocalConsentSdk.Unknown, ((LocalConsentSdk)_ads.Services.Consent!).Status);

        _host.DismissConsent();
        Step(3);
        Assert.False(_ads.ConsentDialog.IsVisible);
        // While consent is unanswered, an advert request brings the question back instead of an
        // advert, which is why AdScreen.Current is still null below.
        PressF7();
        StepUntil(() => _ads.ConsentDialog.IsVisible, "the question asked again");
        Assert.Null(_ads.AdScreen.Current);
    }

    [Theory]
    [InlineData("agree", true)]
    [InlineData("dismiss agree", true)]
    [InlineData("dismiss dismiss agree", true)]
    [InlineData("decline", false)]
    [InlineData("dismiss decline", false)]
    public void However_often_the_question_was_dismissed_the_answer_starts_the_networks_and_reaches_the_mediation_network(
        string answers, bool personalised)
    {
        var mediation = (MediationNetworkAdapter)_ads.Controller.networks[MonetizationSetup.MediationIndex];
        var sdk = (SimulatedMediationSdk)_ads.Services.Mediation!;
        var asked = 0;
        // For "dismiss agree" the first round waits for the question that comes by itself and
        // dismisses it; the second presses the key to have it asked again, then agrees.
        foreach (var answer in answers.Split(' '))
        {
            // After a dismissal the next advert request asks again.
            if (asked++ > 0) PressF7();
            StepUntil(() => _ads.ConsentDialog.IsVisible, "the consent question");
            if (answer == "dismiss") _host.DismissConsent();
            else if (answer == "agree") _ads.ConsentDialog.Agree();
            else _ads.ConsentDialog.Decline();
            Step(3);
            // Checked in each round, so the next wait cannot be satisfied by a dialog left open
            // from the round before.
            Assert.False(_ads.ConsentDialog.IsVisible);
        }
        StepUntil(() => mediation.isInitialization, "the networks to start");
        Assert.Equal(personalised, sdk.HasUserConsent);
        // Runs for the declined cases as well: refusing personalised adverts must not stop adverts
        // from showing.
        RequestRewardedUntilOnScreen();
    }

    [Fact]
    public void The_scene_wires_its_debug_mode_and_the_campaign_progress_into_analytics()
    {
        // Checked before any step, so the scene must have set this static mode while it was being
        // built.
        Assert.Equal(DebugMode.Editor, Cheating.DebugMode);
        Step();
        // Both sides are read after a frame, so the analytics callback is compared with the
        // campaign's present age and not with a fixed number.
        Assert.Equal(_scene.DataManager.GetCurrentAge(DataType.Default), _ads.Tracking.CampaignAge());
        Assert.NotNull(_scene.References.ScriptTableObjectReferenceInstance.Content);
    }
}
