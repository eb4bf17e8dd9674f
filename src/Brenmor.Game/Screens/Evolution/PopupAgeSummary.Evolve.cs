using System.Globalization;
using Brenmor.Analytics;

namespace Brenmor.Screens.Evolution;

// The button and the two steps up the ladder: evolving an age and travelling to the next timeline.
public sealed partial class PopupAgeSummary
{
    public const float BluePointsPerEvolve = 9f;
    public const float BluePointsPerTravel = 54f;
    /// <summary>Blue points are earned from this timeline on.</summary>
    public const int BluePointsFromTimeline = 2;
    public const float TravelFadeHoldSeconds = 1f;
    public const float TravelFadeSeconds = 0.1f;
    public const int RatingAskedAfterTravel = 2;

    private int TimelineCount => _timelineConfig?.ListEvolveConfig.Count ?? 0;

    // The last timeline has nowhere to travel to, whatever else holds.
    private bool CanTravelFrom(int timeline) => timeline < TimelineCount - 1;

    private bool TravelEarned() =>
        _dataManager.GetBattleUnlocked() == BattleToTravel && _dataManager.Services.Store.GetInt(Constant.ABLE_UPGRADE_TIMELINE) == 1;

    public void CheckEvolveButtonStatus()
    {
        var data = _dataManager;
        var age = data.GetCurrentAge(DataType.Default);
        var timeline = data.GetCurrentTimeline();
        var constant = _constant;
        var button = _buttonEvolve.Button;
        if (age == LastAge && CanTravelFrom(timeline))
        {
            var earned = TravelEarned();
            _textCoinEvolve.Text = earned ? TravelText : NeedBattleText;
            _shownPrice = float.NaN;
            _textCoinEvolve.Color = earned ? Theme.Text : constant.NotEnoughCoinTextColor;
            button.Interactable = earned;
            _view.ShowEvolveCaption(false);
        }
        else
        {
            var price = Balancing.CoinEvolve(timeline, age);
            var coins = data.GetCoin(DataType.Default);
            _textCoinEvolve.Color = price > coins ? constant.NotEnoughCoinTextColor : constant.EnoughCoinTextColor;
            button.Interactable = price <= coins;
            _view.ShowEvolveCaption(true);
            // Written when the price changes, not every frame.
            if (age < LastAge && price != _shownPrice)
            {
                _shownPrice = price;
                _textCoinEvolve.Text = CoinPrefix + Constant.ConvertNumber(price);
            }
        }
        // Too dear or not yet earned: the dark face the upgrade screen's prices wear, under the red text.
        _evolveFace.Color = button.Interactable ? Theme.Confirm : Theme.Unaffordable;
        button.Active = timeline < TimelineCount - 1 || age < LastAge;
    }

    public void OnClickButtonEvolve()
    {
        var data = _dataManager;
        var age = data.GetCurrentAge(DataType.Default);
        if (age == LastAge && TravelEarned() && CanTravelFrom(data.GetCurrentTimeline())) EvolveTimeline();
        else if (age < LastAge) EvolveAge();
    }

    public void EvolveAge()
    {
        var data = _dataManager;
        var timeline = data.GetCurrentTimeline();
        var age = data.GetCurrentAge(DataType.Default);
        var price = Balancing.CoinEvolve(timeline, age);
        if (price > data.GetCoin(DataType.Default))
        {
            CoinOffer.Open(_uiManager, price);
            return;
        }
        TrackingEvent.SpendCoin(price.ToString(CultureInfo.InvariantCulture), Feature_COIN.PLACEMENT._evolution, "0");
        data.SpendCoin(DataType.Default, price);
        data.SetCurrentAge(DataType.Default, age + 1);
        ResetAgeProgress(data);
        // Only a win of battle 6 in the new age may open the travel.
        data.Services.Store.SetInt(Constant.ABLE_UPGRADE_TIMELINE, 0);
        _cacheTargetAge = age + 1;
        _cacheTargetTimeline = timeline;
        _upgradeUIState?.UpdateUIVisual(0);
        data._dataStructure.StatUpdateEventChannel?.RaiseEvent();
        Environment?.ChangeCastle(EnvironmentAndCastleType.Default);
        Environment?.ChangeEnvironment(EnvironmentAndCastleType.Default);
        if (timeline >= BluePointsFromTimeline) data.CollectBluePoint(BluePointsPerEvolve);
        data.SetCoin(DataType.Default, 0f);
        data.SaveData();
        Reload(true, false);
        PlayAnimationAgeEvolve();
    }

    public void EvolveTimeline()
    {
        var data = _dataManager;
        var timeline = data.GetCurrentTimeline() + 1;
        data.SetCurrentTimeline(timeline);
        data.SetCurrentAge(DataType.Default, 0);
        ResetAgeProgress(data);
        if (Environment is { } environment)
        {
            environment.UpdateCastleDefault();
            environment.ChangeCastle(EnvironmentAndCastleType.Default);
            environment.UpdateEnvironmentDefault();
            environment.ChangeEnvironment(EnvironmentAndCastleType.Default);
        }
        var previews = _uiManager.UIRenderTextureHandle;
        previews.InitCastleVisual();
        previews.CaptureTextureIconAge();
        _cacheTargetAge = 0;
        _cacheTargetTimeline = timeline;
        UpdateContentUnlock(timeline);
        _uiManager.FadeScreenAnimationCustomTime(() =>
        {
            Reload(false, false);
            _uiManager.CheckFeatureUnlock();
            _uiManager.PopupPackNoAds.OpenPopup();
        }, TravelFadeHoldSeconds, TravelFadeSeconds);
        previews.ActiveCastle(data.GetCurrentAge(DataType.Default));
        // The upgrade screen behind would still name the last age of the old timeline.
        _upgradeUIState?.UpdateUIVisual(0);
        data._dataStructure.StatUpdateEventChannel?.RaiseEvent();
        if (timeline >= BluePointsFromTimeline) data.CollectBluePoint(BluePointsPerTravel);
        _uiManager.NavigationBar.UnlockDungeon();
        data.SetCoin(DataType.Default, 0f);
        var store = data.Services.Store;
        store.SetInt(Constant.ABLE_UPGRADE_TIMELINE, 0);
        data.SaveData();
        _world.ReleasePool();
        if (timeline == 1) store.SetInt(PreferenceKeys.ShowRatingPopup, RatingAskedAfterTravel);
    }

    /// <summary>What reaching <paramref name="timeline"/> opens: the live event at 1, an equipment slot at 3 and 6 to 10.</summary>
    public void UpdateContentUnlock(int timeline)
    {
        if (timeline == 1) _dataManager.UnlockEvent();
        var stage = DataManager.GetEquipmentStage(timeline);
        if (stage >= 0) _dataManager.UnlockEquipment(stage);
    }

    /// <summary>The old age's row folds away, the new one opens, then the age bar climbs to it.</summary>
    public void PlayAnimationAgeEvolve()
    {
        var age = _dataManager.GetCurrentAge(DataType.Default);
        if (age > 0) _ageDescriptions[age - 1].PlayAnimation(AgeDescriptionAnimationType.FadeOut, null);
        _ageDescriptions[age].PlayAnimation(AgeDescriptionAnimationType.FadeIn, () => StartRoutine(UpdateLoadingAgeUIByAnimation()));
    }

    private EnvironmentAndCastleControl? Environment =>
        _environmentAndCastleControl ??= _world._environmentAndCastleControl;

    // Every step up the ladder starts the new age's campaign afresh.
    private static void ResetAgeProgress(DataManager data)
    {
        data.LockCharacterSecond(DataType.Default);
        data.LockCharacterThird(DataType.Default);
        data.SetLevelFoodProduction(DataType.Default, 0);
        data.SetLevelCastleHealth(DataType.Default, 0);
        data.SetBattleUnlocked(1);
        data.SetCurrentBattle(DataType.Default, 1);
    }
}
