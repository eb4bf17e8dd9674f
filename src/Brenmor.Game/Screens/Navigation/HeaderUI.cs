using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Navigation;

/// <summary>
/// The currency header: coin, gem and ticket counters that count to a new balance (on game time, after an optional
/// delay), "+" buttons that open the shop on their section, and the settings gear. In a battle it gives way to the
/// battle's own counter and gear, so one coin counter and one gear show.
/// </summary>
public sealed class HeaderUI : Component
{
    public const float TotalTimeTween = 1.0f;
    public const float TimeDelayTween = 0.7f;
    /// <summary>Campaign battles finished before the gem and ticket pills show.</summary>
    public const int BattlesForGemAndTicket = 5;
    /// <summary>The shop's sections the "+" buttons scroll to.</summary>
    public const int ShopSectionTicket = 0;
    public const int ShopSectionGem = 1;
    public const int ShopSectionCoin = 2;

    private ObjectState _objectState = ObjectState.NotInitialization;
    private DataManager _dataManager = null!;
    private UIManager _uiManager = null!;
    private UiNode _view = null!;
    private UiLabel _textCoin = null!;
    private UiLabel _textGem = null!;
    // No gem counter shows in a battle here.
    private readonly UiLabel? _textGemInBattle = null;
    private UiLabel _textTicket = null!;
    private UiNode _coinPlaceholder = null!;
    private UiNode _gemPlaceholder = null!;
    private UiNode _ticketPlaceholder = null!;
    private ButtonAnimation _enterShopGem = null!;
    private ButtonAnimation _enterShopCoin = null!;
    private ButtonAnimation _enterShopTicket = null!;
    private ButtonAnimation _setting = null!;
    private PopupSetting _popupSetting = null!;
    private ShopUIState _shop = null!;
    private float _cachePreviousCoin;
    private float _cachePreviousGem;
    private float _cachePreviousTicket;
    private Tween? _tweenCoin;
    private Tween? _tweenGem;
    private Tween? _tweenTicket;
    private bool _started;
    private BattleLook _battleLook;
    // The wallets as the header last looked at them, to tell a change that came without its channel.
    private float _seenCoin;
    private float _seenGem;
    private float _seenTicket;

    /// <summary>
    /// Makes the header's nodes over the screens and hooks their taps and the view's show and hide; runs once, before
    /// it wakes. <paramref name="shop"/> is the screen the "+" buttons open.
    /// </summary>
    public void Build(ScreenContext context, ShopUIState shop)
    {
        _shop = shop;
        var view = new HeaderView(context.Ui.Screens);
        _view = view.View;
        (_coinPlaceholder, _gemPlaceholder, _ticketPlaceholder) = (view.CoinPlaceholder, view.GemPlaceholder, view.TicketPlaceholder);
        (_textCoin, _textGem, _textTicket) = (view.CoinText, view.GemText, view.TicketText);
        (_enterShopCoin, _enterShopGem, _enterShopTicket, _setting) = (view.EnterShopCoin, view.EnterShopGem, view.EnterShopTicket, view.Setting);
        _view.Enabled += OnViewEnabled;
        _view.Disabled += OnViewDisabled;
        _view.Updating += _ => FollowBattle();
        _enterShopGem.ActionOnClick(() => EnterShop(ShopSectionGem));
        _enterShopCoin.ActionOnClick(() => EnterShop(ShopSectionCoin));
        _enterShopTicket.ActionOnClick(() => EnterShop(ShopSectionTicket));
        _setting.ActionOnClick(OpenSetting);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _cachePreviousCoin = dataManager.GetCoin(DataType.Default);
        _cachePreviousGem = dataManager.GetGem();
        _cachePreviousTicket = dataManager.GetTicketRewardAds();
        _textCoin.Text = Constant.ConvertNumber(_cachePreviousCoin);
        SetGemText(_cachePreviousGem);
        _textTicket.Text = Constant.ConvertNumber(_cachePreviousTicket);
        (_seenCoin, _seenGem, _seenTicket) = (_cachePreviousCoin, _cachePreviousGem, _cachePreviousTicket);
        ReloadHeader();
        _objectState = ObjectState.Initialization;
    }

    /// <summary>
    /// The coin pill after the first finished battle; gems and tickets after five. While a battle's toolbar is up the
    /// gem and ticket pills and the "+" buttons (which do nothing then) stand down, the coin pill gives way to the
    /// battle's own coin counter and the gear to the toolbar's.
    /// </summary>
    public void ReloadHeader()
    {
        var battles = _dataManager.Services.Store.GetInt(Constant.BATTLE_BEGINNER);
        var look = _battleLook = CurrentBattleLook();
        var battle = (look & BattleLook.InBattle) != 0;
        _coinPlaceholder.Active = battles > 0 && (look & BattleLook.OwnCoinCounter) == 0;
        _gemPlaceholder.Active = battles >= BattlesForGemAndTicket && !battle;
        _ticketPlaceholder.Active = battles >= BattlesForGemAndTicket && !battle;
        _enterShopCoin.Button.Active = !battle;
        _enterShopGem.Button.Active = !battle;
        _enterShopTicket.Button.Active = !battle;
        _setting.Button.Active = (look & BattleLook.OwnGear) == 0;
    }

    public void UpdateTextCoin(float amount, bool delay) =>
        _tweenCoin = Count(_tweenCoin, ref _cachePreviousCoin, amount, delay, v => _textCoin.Text = Constant.ConvertNumber(MathF.Floor(v)));

    public void UpdateTextGem(float amount, bool delay) =>
        _tweenGem = Count(_tweenGem, ref _cachePreviousGem, amount, delay, v => SetGemText(MathF.Floor(v)));

    public void UpdateTextTicket(float amount, bool delay) =>
        _tweenTicket = Count(_tweenTicket, ref _cachePreviousTicket, amount, delay, v => _textTicket.Text = Constant.ConvertNumber(MathF.Floor(v)));

    /// <summary>The "+" buttons work only in the lobby while the home tab may be left.</summary>
    public void EnterShop(int section)
    {
        if (_dataManager.BattleState != BattleState.Lobby || !_uiManager.NavigationBar.AbleClickBattle) return;
        _uiManager.NavigationBar.OpenShopUI();
        _shop.ScrollToCoin(section);
    }

    public void OpenSetting() => _popupSetting.OpenPopup();

    /// <summary>The settings popup the gear opens; the scene links it once built.</summary>
    public void UsePopupSetting(PopupSetting popupSetting) => _popupSetting = popupSetting;

    protected override void Update()
    {
        if (_objectState != ObjectState.Initialization) return;
        if (!_started)
        {
            _started = true;
            SetGemInBattle(_dataManager.GetGem());
            ReloadHeader();
        }
        FollowWallets();
    }

    // A wallet written straight into the record raises no channel: the header counts to it all the same, at once.
    private void FollowWallets()
    {
        if (Changed(ref _seenCoin, _dataManager.GetCoin(DataType.Default), _cachePreviousCoin) is { } coin) UpdateTextCoin(coin, false);
        if (Changed(ref _seenGem, _dataManager.GetGem(), _cachePreviousGem) is { } gem) UpdateTextGem(gem, false);
        if (Changed(ref _seenTicket, _dataManager.GetTicketRewardAds(), _cachePreviousTicket) is { } ticket) UpdateTextTicket(ticket, false);
    }

    private static float? Changed(ref float seen, float wallet, float asked)
    {
        if (wallet == seen) return null;
        seen = wallet;
        return wallet == asked ? null : wallet;
    }

    // The battle's parts come and go with its screen's animations: the header follows them in the interface's frame.
    private void FollowBattle()
    {
        if (_objectState == ObjectState.Initialization && CurrentBattleLook() != _battleLook) ReloadHeader();
    }

    private BattleLook CurrentBattleLook()
    {
        if (_uiManager.ToolbarBattle is not { OnScreen: true } toolbar) return BattleLook.None;
        var look = BattleLook.InBattle;
        if (_uiManager.TransformTargetCoinCollect is { ActiveInHierarchy: true }) look |= BattleLook.OwnCoinCounter;
        if (toolbar.SettingOnScreen) look |= BattleLook.OwnGear;
        return look;
    }

    private void OnViewEnabled()
    {
        if (_objectState != ObjectState.Initialization) return;
        KillCounters();
        var s = _dataManager._dataStructure;
        _textCoin.Text = Constant.ConvertNumber(s.Coin.Value);
        SetGemText(s.Gem.Value);
        _textTicket.Text = Constant.ConvertNumber(s.Ticket.Value);
        // Now the last shown; a wallet that differs is counted to on the next frame.
        (_cachePreviousCoin, _cachePreviousGem, _cachePreviousTicket) = (s.Coin.Value, s.Gem.Value, s.Ticket.Value);
        (_seenCoin, _seenGem, _seenTicket) = (_cachePreviousCoin, _cachePreviousGem, _cachePreviousTicket);
    }

    private void OnViewDisabled()
    {
        if (_objectState != ObjectState.Initialization) return;
        KillCounters();
        SetGemInBattle(_dataManager.GetGem());
    }

    private void KillCounters()
    {
        _tweenCoin?.Kill();
        _tweenGem?.Kill();
        _tweenTicket?.Kill();
    }

    // Counts from the value last asked for (not the one shown) to the new one, on game time.
    private Tween Count(Tween? running, ref float previous, float amount, bool delay, Action<float> show)
    {
        running?.Kill();
        var from = previous;
        previous = amount;
        var value = from;
        var tween = Tweening.To(() => value, v =>
        {
            value = v;
            show(v);
        }, amount, TotalTimeTween, Loop);
        tween.SetEase(Ease.Linear).SetTarget(this);
        if (delay) tween.SetDelay(TimeDelayTween);
        return tween;
    }

    private void SetGemText(float gem)
    {
        _textGem.Text = Constant.ConvertNumber(gem);
        SetGemInBattle(gem);
    }

    private void SetGemInBattle(float gem)
    {
        if (_textGemInBattle is not null) _textGemInBattle.Text = Constant.ConvertNumber(gem);
    }

    // What of the header a battle on screen takes over.
    [Flags]
    private enum BattleLook
    {
        None = 0,
        InBattle = 1,
        OwnCoinCounter = 2,
        OwnGear = 4,
    }
}
