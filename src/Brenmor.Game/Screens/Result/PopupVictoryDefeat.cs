using System.Globalization;
using System.Numerics;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor;

/// <summary>
/// The result popup of one result and kind of battle: what the battle earned, a collect button (doubled in the
/// campaign, for an advert or a ticket) and, in the campaign, a home button that fades in after 3.5 s. Once a collect
/// or home tap is taken, further taps are ignored until the popup opens again: a second tap would pay twice.
/// </summary>
public sealed class PopupVictoryDefeat : PopupVictoryAndDefeat
{
    public enum TypeBattle
    {
        Default = 0,
        ZombieRush = 1,
        BossDungeon = 2,
    }

    public const float BackHomeDelay = 3.5f;
    public const float BackHomeFade = 0.3f;
    public const string CollectTicketLabel = "<size=100><voffset=-0.1em><sprite name=\"Ticket\"></voffset></size>  Collect x2";
    public const string CollectAdsLabel = "<size=100><sprite name=\"Ads\"></size>  Collect x2";
    public const string CollectLabel = "Collect";
    public const string CoinLinePrefix = "<size=100><sprite name=\"Coin\"></size> ";
    public const string GemLinePrefix = "<sprite name=\"Gem\"> ";
    public const string PlacementCollect = "Collect More Coin ";
    public const int EquipmentBoxes = 6;

    private readonly VictoryOrDefeat _typePopup;
    private readonly TypeBattle _typeBattle;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private Sequence? _routineActiveBackToHome;
    private bool _leaving;
    private bool _rewardGranted;
    private float _gemReward;

    public PopupVictoryDefeat(VictoryOrDefeat typePopup, TypeBattle typeBattle, ResultPopupView view)
        : base(typePopup == VictoryOrDefeat.Victory)
    {
        _typePopup = typePopup;
        _typeBattle = typeBattle;
        View = view;
        view.Collect.Clicked += OnClickButtonCollect;
        view.BackHome.Clicked += OnClickButtonBackToHome;
    }

    public VictoryOrDefeat TypePopup => _typePopup;
    public TypeBattle Battle => _typeBattle;
    public ResultPopupView View { get; }
    /// <summary>Plays the victory or defeat look behind the popup; none headless.</summary>
    public UIOverlayControl? Overlay { get; set; }
    /// <summary>True from the first accepted collect or home tap until the popup opens again.</summary>
    public bool IsLeaving => _leaving;

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The result popup has not been initialised.");

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        _leaving = false;
        var view = View;
        view.Show();
        Log.Info($"Result popup {view.Popup.Name} opened");
        FillRewardLine();
        view.BackHome.Active = false;
        _routineActiveBackToHome?.Kill();
        _routineActiveBackToHome = null;
        if (_typeBattle == TypeBattle.Default)
            _routineActiveBackToHome = view.Popup.After(BackHomeDelay, () =>
            {
                view.BackHome.Active = true;
                view.BackHome.Alpha = 0f;
                view.BackHome.TweenAlpha(1f, BackHomeFade);
            });
        PlayOverlay();
        view.CollectText.Text = _typeBattle == TypeBattle.Default
            ? Data.GetTicketRewardAds() > 0f ? CollectTicketLabel : CollectAdsLabel
            : CollectLabel;
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        View.Hide();
    }

    public override void ExtraDataBossDungeon(int[] equipmentID, float meatReward)
    {
        base.ExtraDataBossDungeon(equipmentID, meatReward);
        View.ShowBossRewards(equipmentID, meatReward);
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
                BackToHome(false);
                PlayOverlay();
                break;
            case TypeBattle.BossDungeon:
                BackToHome(false);
                PlayOverlay();
                break;
            default:
                if (data.UseTicketRewardAds())
                {
                    PlayOverlay();
                    BackToHome(true);
                    break;
                }
                _rewardGranted = false;
                IAAController.ShowRewardAds(
                    () => Cheating.EnqueueRewardAds(() => { if (!_rewardGranted) _leaving = false; }),
                    () => Cheating.EnqueueRewardAds(() =>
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
        if (!SceneReferences.TutorialManager.CheckDoneAllTutorial() || Data.GetNoAds())
        {
            PlayOverlay();
            BackToHome(false);
            return;
        }
        IAAController.ShowInterstitialAds(() => Cheating.EnqueueRewardAds(() => BackToHome(false)), _typePopup.ToString());
    }

    /// <summary>Fades home; at black the coins double when asked, the mode takes the player home and the popup hides.</summary>
    public void BackToHome(bool extraCoin)
    {
        void AtBlack()
        {
            var game = SceneReferences.Game;
            if (extraCoin) game.AddCoinCollected(Data.CoinCollectOnBattle);
            game.BackToHome(extraCoin);
            ClosePopup();
        }
        if (_uiManager is { } ui) ui.FadeScreenAnimation(AtBlack);
        else AtBlack();
    }

    private void FillRewardLine()
    {
        var data = Data;
        var view = View;
        if (SceneReferences.Game.PlayEvent)
        {
            view.ShowRewardLine(eventLine: true, CoinLinePrefix + Constant.ConvertNumber(data.CoinCollectOnBattle));
            return;
        }
        switch (_typeBattle)
        {
            case TypeBattle.ZombieRush:
                _gemReward = ZombieRushReward.Gems(data.CacheLevelZombieRush, data.CacheSubLevelZombieRush);
                view.ShowRewardLine(eventLine: false, GemLinePrefix + _gemReward.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeBattle.Default:
                view.ShowRewardLine(eventLine: false, CoinLinePrefix + Constant.ConvertNumber(data.CoinCollectOnBattle));
                break;
        }
    }

    // The burst plays behind this popup's panel, wherever it played last, with the castle of the age fought in and the
    // player's hero.
    private void PlayOverlay()
    {
        if (Overlay is not { } overlay) return;
        if (!ReferenceEquals(overlay.Root.Parent, View.OverlaySlot)) View.OverlaySlot.Add(overlay.Root);
        var data = Data;
        var playingEvent = SceneReferences.Game.PlayEvent;
        var age = data.GetCurrentAge(playingEvent ? DataType.Event : DataType.Default);
        var heroes = ScriptTableObjectReference.Instance?.ListHeroConfig?.ListHeroes ?? [];
        var hero = data.GetCurrentHero();
        var heroLook = hero >= 0 && hero < heroes.Count ? heroes[hero].UnitConfig.Icon : "";
        overlay.SetResultStage(UIRenderTextureHandle.IconTexture(age, playingEvent), heroLook);
        overlay.PlayVictoryOrDefeat(_typePopup == VictoryOrDefeat.Victory ? VictoryOrDefeatUI.Victory : VictoryOrDefeatUI.Defeat, true);
    }
}
