using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

// The shared visuals: fade, tab dots, pointing hand, boss bar, low-health flash, notice popup and quest toast.
public sealed partial class UIManager
{
    /// <summary>Real seconds the low-health flash stays on after the last hit.</summary>
    public const float FlashHealthAlarmSeconds = 0.3f;
    /// <summary>Gems at which the summon tab shows its dot.</summary>
    public const float GemsForGachaNotice = 200f;
    /// <summary>The notice popup pops, holds and fades over this many real seconds.</summary>
    public const float PopupNoticeSeconds = 1.6f;

    /// <summary>Real seconds of one half of the full-screen fade.</summary>
    public const float FadeHalfSeconds = 0.25f;

    private UiNode _flashHealthAlarm = null!;
    private UiImage _fadeTransitionScreen = null!;
    private readonly float _timeFadeTransitionScreen = FadeHalfSeconds;
    private UiImage _sliderHealthBoss = null!;
    private UiLabel _textHealthBoss = null!;
    private UiNode _popupNotice = null!;
    private UiLabel _textPopupNotice = null!;
    private UiNode? _cacheTargetHand;
    private HandSide _handSide;
    private float _recoveryFlashHealthAlarm;
    // The developer toast's timings.
    private readonly float timeScaleQuestEventPopup = 0.5f;
    private readonly float timeScaleIconDoneQuestEvent = 0.5f;
    private readonly float timeDelayIconDoneQuestEvent = 0.2f;
    private readonly float timeFadeOutQuestEventPopup = 0.1f;
    private readonly float timeDelayFadeOutQuestEventPopup = 0.7f;
    private int _questGemReward;

    public UiNode ClickHereAnimation { get; private set; } = null!;
    public UiNode ClickHereHolder { get; private set; } = null!;
    public UiNode QuestEventPlaceHolder { get; private set; } = null!;
    public UiNode QuestEventPopup { get; private set; } = null!;
    public UiLabel TextNameQuestEvent { get; private set; } = null!;
    public UiLabel TextRewardQuestEvent { get; private set; } = null!;
    public UiNode IconDoneQuestEvent { get; private set; } = null!;
    /// <summary>The node the pointing hand follows; none while it is hidden.</summary>
    public UiNode? HandTarget => _cacheTargetHand;

    /// <summary>Makes the shared visuals in the overlay layer; runs once, before it wakes.</summary>
    public void Build(ScreenContext context)
    {
        var view = new SharedVisualsView(context.Ui);
        (ClickHereHolder, ClickHereAnimation) = (view.ClickHereHolder, view.ClickHereAnimation);
        _flashHealthAlarm = view.FlashHealthAlarm;
        (_sliderHealthBoss, _textHealthBoss) = (view.SliderHealthBoss, view.TextHealthBoss);
        (_popupNotice, _textPopupNotice) = (view.PopupNotice, view.TextPopupNotice);
        (QuestEventPlaceHolder, QuestEventPopup) = (view.QuestEventPlaceHolder, view.QuestEventPopup);
        (TextNameQuestEvent, TextRewardQuestEvent, IconDoneQuestEvent) = (view.TextNameQuestEvent, view.TextRewardQuestEvent, view.IconDoneQuestEvent);
        _fadeTransitionScreen = view.FadeTransitionScreen;
        ClickHereAnimation.Updating += _ => PlaceHand();
    }

    public void FadeScreenAnimation(Action? callback) => Fade(callback, hold: 0f, _timeFadeTransitionScreen);

    public void FadeScreenAnimationNoCallback() => FadeScreenAnimation(null);

    /// <summary>A fade with <paramref name="fadeTime"/> for both halves and <paramref name="time"/> held at black.</summary>
    public void FadeScreenAnimationCustomTime(Action callback, float time, float fadeTime)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Fade(callback, time, fadeTime);
    }

    /// <summary>Recomputes the tab-bar notice dots from the balances, prices and advert counts.</summary>
    public void UpdateNotice()
    {
        var tab = _navigationBar.CurrentUI;
        var coin = _dataManager._dataStructure.Coin.Value;
        var gem = _dataManager._dataStructure.Gem.Value;
        SetDot(NavigationBarType.Upgrade, tab != CurrentUI.Upgrade && UpgradeDue(coin));
        SetDot(NavigationBarType.Shop, tab != CurrentUI.Shop && _dataManager.GetCurrentGemGetByRewardAds() <= 1
                                       && _dataManager.GetCurrentCoinGetByRewardAds(DataType.Default) <= 1);
        SetDot(NavigationBarType.Gacha, tab != CurrentUI.Gacha && gem >= GemsForGachaNotice);
        SetDot(NavigationBarType.Battle, false);
        SetDot(NavigationBarType.Dungeon, false);
    }

    // These two hide the dot their names say (the upgrade and the shop dot).
    public void DisableNoticeIconNavigationUpgrade() => SetDot(NavigationBarType.Upgrade, false);

    public void DisableNoticeIconNavigationShop() => SetDot(NavigationBarType.Shop, false);

    /// <summary>Shows the small notice popup with <paramref name="text"/>, restarting it; it hides itself.</summary>
    public void OpenPopupNotice(string text)
    {
        var popup = _popupNotice;
        popup.KillTweens();
        popup.Active = true;
        popup.Alpha = 1f;
        popup.Scale = new Vector2(0.6f);
        _textPopupNotice.Text = text;
        popup.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        popup.TweenAlpha(0f, 0.3f).SetDelay(PopupNoticeSeconds - 0.3f).OnComplete(() => popup.Active = false);
    }

    /// <summary>
    /// Shows the pointing hand on <paramref name="target"/> (or hides it); it follows the target while shown. The hand
    /// stays over everything, even for <paramref name="setChildren"/>: following its target every frame and hiding with
    /// it is what hanging under it gave, and hung there a bar drawn after the target (the tab bar) would cover it.
    /// </summary>
    public void SetActiveClickHereAnimation(UiNode? target, bool active, bool setChildren) =>
        SetActiveClickHereAnimation(target, active, setChildren, HandSide.Auto);

    /// <summary>The same, the hand lying on <paramref name="side"/> of the target (a row's neighbours take its sides).</summary>
    public void SetActiveClickHereAnimation(UiNode? target, bool active, bool setChildren, HandSide side)
    {
        _cacheTargetHand = target;
        _handSide = side;
        ClickHereAnimation.Active = active;
        ClickHereAnimation.Scale = Vector2.One;
        PlaceHand();
    }

    public void SetValueBossHealthBar(float currentHealth, float maxHealth)
    {
        _sliderHealthBoss.FillAmount = maxHealth > 0f ? currentHealth / maxHealth : 0f;
        _textHealthBoss.Text = Constant.ConvertNumber(MathF.Ceiling(currentHealth)) + "/" + Constant.ConvertNumber(MathF.Ceiling(maxHealth));
    }

    /// <summary>On with a real-time countdown that each hit restarts; off at once with false.</summary>
    public void ActiveFlashHealthAlarm(BoolEvent active)
    {
        _recoveryFlashHealthAlarm = active.Value ? FlashHealthAlarmSeconds : 0f;
        _flashHealthAlarm.Active = active.Value;
    }

    public void PlayCoinCollectAnimation(float amount) => CoinCollectionAnimation.PlayAnimation(amount);

    public void PlayGemCollectAnimation(float amount) => GemCollectionAnimation.PlayAnimation(amount);

    public void PlayTicketCollectAnimation(float amount) => TicketCollectionAnimation.PlayAnimation(amount);

    /// <summary>The event-quest toast: name and gems, a done tick, then the gems are credited as it shrinks away.</summary>
    public void PlayClaimQuestEventAnimation(EventQuestConfig eventQuestConfig) =>
        PlayClaimQuestEventAnimation(eventQuestConfig.GetNameMission(), (int)eventQuestConfig.GemReward);

    public void PlayClaimQuestEventAnimation(string missionName, int gemReward)
    {
        _questGemReward = gemReward;
        PlayToast(missionName, string.Create(CultureInfo.InvariantCulture, $"<sprite name=\"Gem\">{gemReward}"), 0.5f, 0.5f, 0.2f, 0.1f, 0.7f,
            () => GemCollectionAnimation.PlayAnimation(_questGemReward), fadeOutEase: true);
    }

    /// <summary>The developer's toast: fixed texts, the timings of the fields, nothing credited.</summary>
    public void PlayClaimQuestEventAnimationTest() =>
        PlayToast("Test Mission", "<sprite name=\"Gem\">450", timeScaleQuestEventPopup, timeScaleIconDoneQuestEvent,
            timeDelayIconDoneQuestEvent, timeFadeOutQuestEventPopup, timeDelayFadeOutQuestEventPopup,
            () => QuestEventPopup.Scale = Vector2.Zero, fadeOutEase: false);

    public void CheckFeatureUnlock() => PopupNewFeature.CheckUnlockFeature();

    private bool UpgradeDue(float coin)
    {
        var data = _dataManager;
        var type = data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;
        var age = data.GetCurrentAge(type);
        var timeline = data.GetCurrentTimeline();
        if (coin >= Balancing.CoinEvolve(timeline, age)) return true;
        if (age == 5 && timeline < 14 && data.GetBattleUnlocked() == 6
            && data.Services.Store.GetInt(Constant.ABLE_UPGRADE_TIMELINE) == 1) return true;
        if (coin >= StateReferences.Upgrade.GetPriceUnlockCharacter(1) || coin >= StateReferences.Upgrade.GetPriceUnlockCharacter(2)) return true;
        return coin >= data.CurrentCoinUpgradeFoodProduction || coin >= data.CurrentCoinUpgradeCastleHealth;
    }

    private void SetDot(NavigationBarType tab, bool shown)
    {
        var i = (int)tab;
        if (i < NoticeNavigationBar.Length) NoticeNavigationBar[i].Active = shown;
    }

    private void Fade(Action? callback, float hold, float half)
    {
        var image = _fadeTransitionScreen;
        image.Active = true;
        image.KillTweens();
        image.Color = Color4.Black.WithAlpha(0f);
        image.TweenColor(Color4.Black, half).OnComplete(() =>
        {
            callback?.Invoke();
            image.KillTweens();
            image.TweenColor(Color4.Black.WithAlpha(0f), half).SetDelay(hold).OnComplete(() => image.Active = false);
        });
    }

    // The hand touches its target's edge from outside (SharedVisualsView.Aim), so it never hides the label or price it
    // points at; without a target it sits at the canvas origin. It follows in the interface's frame, after the tweens,
    // so it never trails a moving target by a frame.
    private void PlaceHand()
    {
        var hand = ClickHereAnimation;
        var target = _cacheTargetHand;
        var parent = hand.Parent;
        var origin = parent is { Root: not null } ? parent.CanvasRect.Min : Vector2.Zero;
        if (target is null || target.Root is null)
        {
            hand.AnchoredPosition = -origin;
            hand.Rotation = 0f;
            hand.Alpha = 1f;
            return;
        }
        var (tip, turn) = SharedVisualsView.Aim(target.CanvasRect, _handSide, target.Root.Screens.CanvasRect.Bottom);
        hand.AnchoredPosition = tip - origin;
        hand.Rotation = turn;
        // A target that is not shown (the tab bar during a battle), or one a popup covers, has no place yet: the hand
        // waits unseen for it.
        hand.Alpha = target.ActiveInHierarchy && !UnderPopup(target) ? 1f : 0f;
    }

    // The topmost shown popup covers the screen, unless the hand points into it.
    private static bool UnderPopup(UiNode target)
    {
        var open = target.Root!.Popups.Open;
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (!open[i].ActiveInHierarchy) continue;
            for (var n = target; n is not null; n = n.Parent)
                if (ReferenceEquals(n, open[i])) return false;
            return true;
        }
        return false;
    }

    private void CountDownFlash(float realDelta)
    {
        if (_recoveryFlashHealthAlarm <= 0f && _flashHealthAlarm.Active)
        {
            _flashHealthAlarm.Active = false;
            return;
        }
        if (_recoveryFlashHealthAlarm > 0f) _recoveryFlashHealthAlarm -= realDelta;
    }

    private void PlayToast(string name, string reward, float grow, float doneGrow, float doneDelay, float shrink, float shrinkDelay,
        Action atEnd, bool fadeOutEase)
    {
        TextNameQuestEvent.Text = name;
        TextRewardQuestEvent.Text = reward;
        QuestEventPlaceHolder.Active = true;
        var toast = QuestEventPopup;
        var done = IconDoneQuestEvent;
        toast.KillTweens();
        done.KillTweens();
        toast.Scale = new Vector2(0.6f);
        done.Active = false;
        TextRewardQuestEvent.Active = true;
        toast.TweenScale(1f, grow).SetEase(Ease.OutBack).OnComplete(() =>
        {
            done.Scale = new Vector2(0.6f);
            done.TweenScale(1f, doneGrow).SetEase(Ease.OutBack).SetDelay(doneDelay)
                .OnStart(() =>
                {
                    done.Active = true;
                    TextRewardQuestEvent.Active = false;
                })
                .OnComplete(() =>
                {
                    var away = toast.TweenScale(0.4f, shrink).SetDelay(shrinkDelay);
                    if (fadeOutEase) away.SetEase(Ease.OutBack);
                    else away.SetEase(Ease.Linear);
                    away.OnComplete(() =>
                    {
                        atEnd();
                        QuestEventPlaceHolder.Active = false;
                    });
                });
        });
    }
}
