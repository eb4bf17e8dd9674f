/*
 * Drives the settings popup through a running game harness: switches go in through a preference
 * store, taps go in by node name, and the outcome is read from the mixer, the store, the knobs and
 * the time scale. Lobby tests begin at OpenedFromHeader, which hands back a game with the popup
 * already open, while battle tests start a battle and open the popup from its toolbar. Tests step
 * the harness after tapping, before they read an outcome that takes time. Relaunch then shows
 * which results outlive the running game.
 */
using System.Numerics;
using Brenmor.Engine.Ui;
using Brenmor.Engine.Audio;
using Brenmor.Engine.Storage;

namespace Brenmor.Tests.Screens.Launch;

public class PopupSettingTests
{
    /// <summary>
    /// Asserts that the mixer knows the parameter before returning its level. Without that check an
    /// unknown name could pass as 0 dB, which is also the level of a switch that is on.
    /// </summary>
    private static float Decibels(GameHarness h, string parameter)
    {
        Assert.True(AudioSystem.Of(h.Loop).Mixer.GetFloat(parameter, out var db));
        return db;
    }

    /// <summary>
    /// The sound switch governs two mixer levels, Ui and Gameplay, so expected tuples repeat the
    /// sound level in the first two places.
    /// </summary>
    private static (float Ui, float Gameplay, float Music, int Vibration) Applied(GameHarness h) =>
        (Decibels(h, AudioMixer.Ui), Decibels(h, AudioMixer.Gameplay), Decibels(h, AudioMixer.Music), h.Scene.Cheating.VibrationType);

    /// <summary>
    /// The two resting places mirror each other about the knob's centre: on is +KnobTravel along X,
    /// off is -KnobTravel.
    /// </summary>
    private static readonly Vector2 KnobOn = new(PopupSettingView.KnobTravel, 0f);
    private static readonly Vector2 KnobOff = new(-PopupSettingView.KnobTravel, 0f);

    private static UiImage Knob(GameHarness h, string name) => h.Node<UiImage>(name + "Knob");

    private static GameHarness OpenedFromHeader(IPreferenceStore? store = null)
    {
        var h = GameHarness.Start(store ?? ScreenSetup.Veteran());
        h.StepSeconds(0.5);
        h.Tap("Setting");
        h.StepSeconds(0.5);
        // Checked here so that a popup that failed to open is reported at set-up and not as a
        // puzzling failure in the calling test.
        Assert.True(h.UIManager.PopupSetting.IsOpen);
        return h;
    }

    // Stored switches (absent: on) and what the mixer and the haptics get at start.
    [Theory]
    [InlineData(null, null, null, 0f, 0f, 5)]
    [InlineData(0, 1, 1, -80f, 0f, 5)]
    [InlineData(1, 0, 0, 0f, -80f, -1)]
    [InlineData(7, 0, 2, -80f, -80f, -1)]
    public void The_stored_switches_set_the_mixer_and_the_haptics_at_start(int? sound, int? music, int? vibration, float soundDb,
        float musicDb, int haptic)
    {
        var store = ScreenSetup.Veteran();
        // Written before Start, since the levels are read straight after it with no step between.
        // A null leaves its key absent. Just 1 counts as on: sound 7 gives -80 dB and vibration 2
        // gives -1, the same as a stored 0.
        if (sound is { } s) store.SetInt(PreferenceKeys.SoundStatus, s);
        if (music is { } m) store.SetInt(PreferenceKeys.MusicStatus, m);
        if (vibration is { } v) store.SetInt(PreferenceKeys.VibrationStatus, v);
        var h = GameHarness.Start(store);
        Assert.Equal((soundDb, soundDb, musicDb, haptic), Applied(h));
    }

    [Fact]
    public void Opening_writes_absent_switches_as_on_and_shows_every_knob_on()
    {
        var h = OpenedFromHeader();
        // The fallback of -1 tells a key that is still absent from one that opening the popup
        // wrote as 1.
        foreach (var key in new[] { PreferenceKeys.SoundStatus, PreferenceKeys.MusicStatus, PreferenceKeys.VibrationStatus })
            Assert.Equal(1, h.Store.GetInt(key, -1));
        Assert.All(new[] { "Sound", "Music", "Vibration" }, name =>
        {
            Assert.Equal(KnobOn, Knob(h, name).AnchoredPosition);
            Assert.Equal(Theme.Confirm, Knob(h, name).Color);
        });
    }

    [Fact]
    public void Each_switch_toggles_its_key_its_level_and_its_knob_and_a_second_tap_restores_them()
    {
        var h = OpenedFromHeader();
        h.Tap("ToggleSound");
        h.Tap("ToggleMusic");
        h.Tap("ToggleVibration");
        // Knob positions are compared exactly below, so the wait has to outlast the knob's move.
        h.StepSeconds(0.4);
        Assert.Equal((-80f, -80f, -80f, -1), Applied(h));
        Assert.Equal([0, 0, 0], new[] { PreferenceKeys.SoundStatus, PreferenceKeys.MusicStatus, PreferenceKeys.VibrationStatus }
            .Select(k => h.Store.GetInt(k, -1)));
        Assert.Equal(KnobOff, Knob(h, "Sound").AnchoredPosition);
        Assert.Equal(Theme.Neutral, Knob(h, "Music").Color);

        // A single sound tap has to bring back both levels that the switch governs.
        h.Tap("ToggleSound");
        h.StepSeconds(0.4);
        Assert.Equal((0f, 0f), (Decibels(h, AudioMixer.Ui), Decibels(h, AudioMixer.Gameplay)));
        Assert.Equal(1, h.Store.GetInt(PreferenceKeys.SoundStatus));
        Assert.Equal(KnobOn, Knob(h, "Sound").AnchoredPosition);
    }

    [Fact]
    public void Music_switched_off_stays_off_after_a_restart()
    {
        var h = OpenedFromHeader();
        h.Tap("ToggleMusic");
        h.StepSeconds(0.4);
        var next = h.Relaunch();
        // Read before the popup is opened in the new game, so it is the start itself that applies
        // the stored switch.
        Assert.Equal(-80f, Decibels(next, AudioMixer.Music));
        Assert.Equal(0f, Decibels(next, AudioMixer.Ui));
        next.StepSeconds(0.5);
        next.Tap("Setting");
        next.StepSeconds(0.5);
        Assert.Equal(KnobOff, Knob(next, "Music").AnchoredPosition);
        Assert.Equal(KnobOn, Knob(next, "Sound").AnchoredPosition);
    }

    [Fact]
    public void The_lobby_shows_the_offers_and_buying_one_hides_it_for_good()
    {
        var h = OpenedFromHeader();
        Assert.NotNull(h.Ui.FindShown("SettingNoAds"));
        Assert.Null(h.Ui.FindShown("EndBattle"));
        // Buying one offer must leave the other on show, hence the second look at SettingNoAds
        // below.
        h.Tap("SettingBoostSpeed");
        h.StepSeconds(0.3);
        Assert.True(h.Data.GetBoostSpeedForever());
        Assert.Null(h.Ui.FindShown("SettingBoostSpeed"));
        Assert.NotNull(h.Ui.FindShown("SettingNoAds"));
        // A relaunch proves that the purchase was saved and is not just held in the running game's
        // data.
        Assert.True(h.Relaunch().Data.GetBoostSpeedForever());
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 1.5f)]
    [InlineData(true, true, 1.5f)]
    public void Closing_in_a_battle_resumes_at_the_speed_the_timed_boost_gives(bool boost, bool byEscape, float speed)
    {
        // The boost time is 300 in each row, so the first row shows that time left does not raise
        // the speed without the flag: it resumes at 1, not 1.5.
        var h = GameHarness.Start(BattleScreens.Veteran(d => (d.BoostSpeedGame, d.BoostSpeedGameTime) = (boost, 300f))).StepSeconds(0.3).PlayTapped();
        h.Tap("ToolbarSetting");
        h.StepSeconds(0.3);
        // The open popup holds game time at 0, so closing has to work out the speed again instead
        // of leaving it alone.
        Assert.Equal(0f, h.Loop.Time.TimeScale);
        Assert.NotNull(h.Ui.FindShown("EndBattle"));
        Assert.Null(h.Ui.FindShown("SettingOffers"));
        if (byEscape) h.Ui.HandleEscape();
        else h.Tap("SettingClose");
        h.StepSeconds(0.3);
        Assert.False(h.UIManager.PopupSetting.IsOpen);
        Assert.Equal(speed, h.Loop.Time.TimeScale);
    }

    [Fact]
    public void End_battle_gives_the_battle_up_as_a_defeat()
    {
        var h = GameHarness.Start(BattleScreens.Veteran()).StepSeconds(0.3).PlayTapped();
        // Waits for the battle to begin, but for at most 64 * 10 = 640 steps, so a battle that
        // never begins cannot hang the run.
        for (var i = 0; i < 64 * 10 && h.Data.BattleState != BattleState.Begin; i++) h.Step();
        // Coins earned, so the defeat shows its popup rather than going straight home.
        h.Data.CoinCollectOnBattle = 30f;
        h.Tap("ToolbarSetting");
        h.StepSeconds(0.3);
        h.Tap("EndBattle");
        // Index 1 is the popup of a lost campaign battle; index 0 belongs to a won one.
        for (var i = 0; i < 64 * 10 && !h.UIManager.PopupVictoryDefeats[1].IsOpen; i++) h.Step();
        Assert.False(h.UIManager.PopupSetting.IsOpen);
        Assert.True(h.UIManager.PopupVictoryDefeats[1].IsOpen);
        // The pause made by the settings popup must end with it, or the result would open on a
        // frozen game.
        Assert.Equal(1f, h.Loop.Time.TimeScale);
    }

    [Fact]
    public void Rate_us_opens_the_rating_popup_even_after_five_stars()
    {
        var store = ScreenSetup.Veteran();
        // A stored five-star answer silences the other ways of asking, so this is the state in
        // which the settings button has to behave differently.
        store.SetInt(PreferenceKeys.Rated, RateGame.FiveStars);
        var h = OpenedFromHeader(store);
        h.Tap("RateUs");
        h.StepSeconds(0.3);
        Assert.True(h.Rating().IsOpen);
    }
}
