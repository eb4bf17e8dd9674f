/*
 * Runs the end of a battle, from showing the reward to taking the player home. Build makes the
 * nodes and hooks the buttons, and Initialized supplies the data; both must come before OpenPopup,
 * which shows the popup, fills the reward line, times the home button and starts the burst. A tap
 * on collect or home sets one shared lock, then reaches BackToHome directly or through an advert's
 * callbacks. BackToHome fades the screen, adds the extra coins if asked, tells the world to leave
 * and closes the popup.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Result;

/// <summary>
/// The result popup of one result and kind of battle: what the battle earned, a collect button (doubled in the
/// campaign, for an advert or a ticket) and, in the campaign, a home button that fades in after 3.5 s. Once a collect
/// or home tap is taken, further taps are ignored until the popup opens again: a second tap would pay twice.
/// </summary>
public sealed class PopupVictoryDefeat : PopupVictoryAndDefeat
{
    /// <summary>
    /// Picks the reward and the way out. Default, the campaign, shows coins, offers the doubled
    /// collect and gets the home button; ZombieRush shows gems; BossDungeon shows meat and items.
    /// The last two leave through a plain collect.
    /// </summary>
    public enum TypeBattle
    {
        Default = 0,
        ZombieRush = 1,
        BossDungeon = 2,
    }

    /// <summary>
    /// Counted from OpenPopup. With the 0.3 s fade the home button is fully opaque 3.8 s after
    /// opening.
    /// </summary>
    public const float BackHomeDelay = 3.5f;
    public const float BackHomeFade = 0.3f;
    public const string CollectTicketLabel = "<size=100><voffset=-0.1em><sprite name=\"Ticket\"></voffset></size>  Collect x2";
    public const string CollectAdsLabel = "<size=100><sprite name=\"Ads\"></size>  Collect x2";
    public const string CollectLabel = "Collect";
    public const string CoinLinePrefix = "<size=100><sprite name=\"Coin\"></size> ";
    public const string GemLinePrefix = "<sprite name=\"Gem\"> ";
    /// <summary>
    /// The trailing space matters: the placement is joined as this text, then "Victory " or "Defeat
    /// ", then the battle type.
    /// </summary>
    public const string PlacementCollect = "Collect More Coin ";
    public const int EquipmentBoxes = ResultPopupView.EquipmentBoxes;

    private readonly VictoryOrDefeat _typePopup;
    private readonly TypeBattle _typeBattle;
    private UiPopup _holder = null!;
    private UiNode _overlaySlot = null!;
    private UiButton _buttonCollectMoreReward = null!;
    private UiButton _buttonBackToHomePopup = null!;
    private UiLabel _textCoinCollect = null!;
    private UiLabel _textCoinCollectEvent = null!;
    private UiLabel _textTicketOrAdsCollectMoreVictory = null!;
    private UIAnimationSector _uiAnimationSector = null!;
    private UiImage[] _iconEquipment = [];
    private UiImage[] _iconRarityEquipment = [];
    private UiNode[] _boxEquipment = [];
    private UiNode? _boxMeat;
    private UiLabel? _textMeatReward;
    private ScriptTableObjectReference _content = null!;
    /// <summary>
    /// Kept so that opening again can kill a home button delay still pending from the time before.
    /// </summary>
    private Sequence? _routineActiveBackToHome;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    /// <summary>
    /// The tap lock shared by both buttons. OpenPopup clears it, and so does an advert that ends
    /// without its reward; the other paths leave it set.
    /// </summary>
    private bool _leaving;
    /// <summary>
    /// Lets the two advert callbacks agree: the paying one sets it, and the other reads it to
    /// decide whether taps come back.
    /// </summary>
    private bool _rewardGranted;
    /// <summary>
    /// Worked out when the reward line is filled and kept, so the collect tap reports and animates
    /// the same figure the line showed.
    /// </summary>
    private float _gemReward;
    // Scene wiring of our own.
    private UiRoot _ui = null!;
    private Game _world = null!;
    private PlayServices _play = null!;
    private TutorialManager _tutorial = null!;
    private Constant _constant = null!;

    public PopupVictoryDefeat(VictoryOrDefeat typePopup, TypeBattle typeBattle)
        : base(typePopup == VictoryOrDefeat.Victory)
    {
        _typePopup = typePopup;
        _typeBattle = typeBattle;
    }

    public VictoryOrDefeat TypePopup => _typePopup;
    public TypeBattle Battle => _typeBattle;
    /// <summary>The popup's nodes, for the screens that read its labels.</summary>
    public ResultPopupView View { get; private set; } = null!;
    /// <summary>Plays the victory or defeat look behind the popup; none headless.</summary>
    public UIOverlayControl? Overlay { get; private set; }
    /// <summary>True from the first accepted collect or home tap until the popup opens again.</summary>
    public bool IsLeaving => _leaving;

    /// <summary>
    /// OpenPopup reaches this through FillRewardLine, so opening before Initialized throws here
    /// instead of failing later on a null.
    /// </summary>
    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The result popup has not been initialised.");

    /// <summary>Makes the popup <paramref name="name"/>'s nodes and takes what it uses from <paramref name="context"/>; runs once.</summary>
    public void Build(ScreenContext context, string name, UIOverlayControl? overlay)
    {
        _ui = context.Ui;
        _world = context.World;
        _play = context.Play;
        _tutorial = context.Tutorial;
        _constant = context.Constant;
        _content = context.Content;
        Overlay = overlay;
        // The flag makes the meat and item boxes for the boss dungeon alone; for other battles
        // those nodes stay null or empty, and ExtraDataBossDungeon relies on that.
        var view = View = new ResultPopupView(name, _typeBattle == TypeBattle.BossDungeon);
        (_holder, _overlaySlot, _uiAnimationSector) = (view.Popup, view.OverlaySlot, view.Opening);
        (_textCoinCollect, _textCoinCollectEvent) = (view.TextCoinCollect, view.TextCoinCollectEvent);
        (_buttonCollectMoreReward, _textTicketOrAdsCollectMoreVictory, _buttonBackToHomePopup) = (view.Collect, view.CollectText, view.BackHome);
        (_boxMeat, _textMeatReward) = (view.BoxMeat, view.TextMeatReward);
        (_boxEquipment, _iconEquipment, _iconRarityEquipment) = (view.BoxEquipment, view.IconEquipment, view.IconRarityEquipment);
        // Hooked here and not in OpenPopup, where each opening would add one more handler and a
        // single tap would run several.
        _buttonCollectMoreReward.Clicked += OnClickButtonCollect;
        _buttonBackToHomePopup.Clicked += OnClickButtonBackToHome;
    }

    /// <summary>
    /// The data manager is required, while the UI manager is read with null checks: without it the
    /// gem animation and the screen fade are skipped.
    /// </summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        _leaving = false;
        // The panel pops in as the popup opens.
        _ui.Popups.Show(_holder);
        Log.Info("Result popup " + _holder.Name + " opened");
        FillRewardLine();
        var home = _buttonBackToHomePopup;
        // Hidden on each opening, since the last one may have left it showing. Battles other than
        // the campaign never schedule its return.
        home.Active = false;
        _routineActiveBackToHome?.Kill();
        _routineActiveBackToHome = null;
        if (_typeBattle == TypeBattle.Default)
            _routineActiveBackToHome = _holder.After(BackHomeDelay, () =>
            {
                home.Active = true;
                // Alpha is still 1 from an earlier fade when the popup is reused, so it goes back
                // to 0 before the tween.
                home.Alpha = 0f;
                home.TweenAlpha(1f, BackHomeFade);
            });
        PlayOverlay();
        // Only the label is chosen here. Whether a ticket pays is settled at the tap by
        // UseTicketRewardAds.
        _textTicketOrAdsCollectMoreVictory.Text = _typeBattle == TypeBattle.Default
            ? Data.GetTicketRewardAds() > 0f ? CollectTicketLabel : CollectAdsLabel
            : CollectLabel;
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        _holder.KillTweens();
        // The home fade runs on the button itself, not on the holder, so its tweens are stopped
        // separately.
        _buttonBackToHomePopup.KillTweens();
        _ui.Popups.Close(_holder);
        _holder.Active = false;
    }

    /// <summary>The boss dungeon's rewards: one punched box per dropped item (the rest hidden) and the meat.</summary>
    public override void ExtraDataBossDungeon(int[] equipmentID, float meatReward)
    {
        base.ExtraDataBossDungeon(equipmentID, meatReward);
        // These nodes exist only in a popup built for the boss dungeon; other kinds stop after the
        // base call.
        if (_boxMeat is null || _textMeatReward is null) return;
        Punch(_boxMeat);
        for (var i = 0; i < _boxEquipment.Length; i++)
        {
            // The loop runs over the boxes, not the items. Two items show boxes 0 and 1 and hide 2
            // to 5, clearing what an earlier battle left; with eight items the last two get no
            // box.
            var shown = i < equipmentID.Length;
            _boxEquipment[i].Active = shown;
            if (!shown) continue;
            Punch(_boxEquipment[i]);
            var (icon, frame) = EquipmentLook(equipmentID[i]);
            _iconEquipment[i].Sprite = icon;
            _iconRarityEquipment[i].Sprite = frame;
        }
        _textMeatReward.Text = Constant.ConvertNumber(meatReward);
    }

    public void OnClickButtonCollect()
    {
        if (_leaving) return;
        _leaving = true;
        var data = Data;
        switch (_typeBattle)
        {
            case TypeBattle.ZombieRush:
                TrackingEvent.CollectGem(_gemReward.ToString(CultureInfo.InvariantCulture), Feature_GEM.PLACEMENT._dungeon_zombie);
                _uiManager?.GemCollectionAnimation?.PlayAnimation(_gemReward);
                // False because the doubling applies to campaign coins alone.
                BackToHome(false);
                PlayOverlay();
                break;
            case TypeBattle.BossDungeon:
                BackToHome(false);
                PlayOverlay();
                break;
            default:
                // A ticket is tried first. When this returns true the doubled coins are paid
                // without an advert; when false, the advert path below runs.
                if (data.UseTicketRewardAds())
                {
                    PlayOverlay();
                    BackToHome(true);
                    break;
                }
                // Reset for each advert. A true left from an earlier one would keep the buttons
                // locked after an advert that gave no reward.
                _rewardGranted = false;
                // Both callbacks queue their work through EnqueueRewardAds instead of acting at
                // once. If the paying one has run, the first finds the flag true and keeps the
                // lock while the screen fades; if no reward came, it unlocks the buttons so the
                // player can try again or go home.
                IAAController.ShowRewardAds(
                    () => _play.EnqueueRewardAds(() => { if (!_rewardGranted) _leaving = false; }),
                    () => _play.EnqueueRewardAds(() =>
                    {
                        _rewardGranted = true;
                        BackToHome(true);
                    }),
                    PlacementCollect + (_typePopup == VictoryOrDefeat.Victory ? "Victory " : "Defeat ") + data.BattleType);
                break;
        }
    }

    public void OnClickButtonBackToHome()
    {
        if (_leaving) return;
        _leaving = true;
        // The interstitial is skipped while any tutorial is unfinished or when GetNoAds is true.
        // Otherwise the trip home waits for the advert's callback, with the lock held meanwhile.
        if (!_tutorial.CheckDoneAllTutorial() || Data.GetNoAds())
        {
            PlayOverlay();
            BackToHome(false);
            return;
        }
        IAAController.ShowInterstitialAds(() => _play.EnqueueRewardAds(() => BackToHome(false)), _typePopup.ToString());
    }

    /// <summary>Fades home; at black the coins double when asked, the mode takes the player home and the popup hides.</summary>
    public void BackToHome(bool extraCoin)
    {
        // Passed to the fade as its callback, so the swap to the home screen and the closing of
        // the popup happen out of sight. Without a UI manager it runs at once.
        void AtBlack()
        {
            // Adds the battle's amount a second time: with 250 collected, 250 more are added. This
            // comes before the world's BackToHome, so the total is complete when the world leaves
            // the battle.
            if (extraCoin) _world.AddCoinCollected(Data.CoinCollectOnBattle);
            _world.BackToHome(extraCoin);
            ClosePopup();
        }
        if (_uiManager is { } ui) ui.FadeScreenAnimation(AtBlack);
        else AtBlack();
    }

    private void FillRewardLine()
    {
        var data = Data;
        // An event takes precedence over the kind of battle and writes coins to its own label.
        if (_world.PlayEvent)
        {
            ShowRewardLine(eventLine: true, CoinLinePrefix + Constant.ConvertNumber(data.CoinCollectOnBattle));
            return;
        }
        // BossDungeon has no case: its rewards arrive through ExtraDataBossDungeon, and the view
        // hides the pill that holds these labels.
        switch (_typeBattle)
        {
            case TypeBattle.ZombieRush:
                _gemReward = ZombieRushReward.Gems(data.CacheLevelZombieRush, data.CacheSubLevelZombieRush);
                ShowRewardLine(eventLine: false, GemLinePrefix + _gemReward.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeBattle.Default:
                ShowRewardLine(eventLine: false, CoinLinePrefix + Constant.ConvertNumber(data.CoinCollectOnBattle));
                break;
        }
    }

    // Exactly one reward line shows; the other is emptied.
    private void ShowRewardLine(bool eventLine, string text)
    {
        var shown = eventLine ? _textCoinCollectEvent : _textCoinCollect;
        var other = eventLine ? _textCoinCollect : _textCoinCollectEvent;
        shown.Active = true;
        shown.Text = text;
        other.Active = false;
        other.Text = "";
    }

    private static void Punch(UiNode box)
    {
        // A punch cut short leaves the box at an in-between scale. Stopping it and going back to 1
        // keeps repeated punches from building on that size.
        box.KillTweens();
        box.Scale = Vector2.One;
        box.PunchScale(new Vector2(0.4f), 0.3f, vibrato: 10, elasticity: 1f);
    }

    // The item's own icon on the frame of its rarity.
    private (string Icon, string Frame) EquipmentLook(int id)
    {
        var items = _content.ListEquipmentConfig?.ListEquipmentConfigs ?? [];
        // The id is an index into the list: with ten items, 0 to 9 are valid, while -1 or 10 gives
        // no icon on the plain rounded frame. A missing list counts as empty, so every id falls
        // back this way.
        if (id < 0 || id >= items.Count) return ("", Theme.RoundedSprite);
        var item = items[id];
        return (item.Icon, _constant.GetRarityEquipmentIcon(item.Rarity) ?? Theme.RoundedSprite);
    }

    // The burst plays behind this popup's panel, wherever it played last, with the castle of the age fought in and the
    // player's hero.
    private void PlayOverlay()
    {
        if (Overlay is not { } overlay) return;
        // A node already in this popup's slot is left where it is; it moves only when something
        // else hosts it.
        if (!ReferenceEquals(overlay.Root.Parent, _overlaySlot)) _overlaySlot.Add(overlay.Root);
        var data = Data;
        var playingEvent = _world.PlayEvent;
        var age = data.GetCurrentAge(playingEvent ? DataType.Event : DataType.Default);
        var heroes = _content.ListHeroConfig?.ListHeroes ?? [];
        var hero = data.GetCurrentHero();
        // An index outside the hero list gives an empty picture name instead of an exception.
        var heroLook = hero >= 0 && hero < heroes.Count ? heroes[hero].UnitConfig.Icon : "";
        // The pictures are set before playing, so the burst starts with the right castle and hero.
        // Each play restarts the animation, which is why a collect tap shows it again from the
        // beginning.
        overlay.SetResultStage(UIRenderTextureHandle.IconTexture(age, playingEvent), heroLook);
        overlay.PlayVictoryOrDefeat(_typePopup == VictoryOrDefeat.Victory ? VictoryOrDefeatUI.Victory : VictoryOrDefeatUI.Defeat, true);
    }
}
