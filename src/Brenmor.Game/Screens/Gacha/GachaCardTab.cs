using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// The summon screen's card tab: one card for 200 gems or ten for 1800, revealed face by face, and the grid of owned
/// cards, strongest rarity first, each opening its upgrade. Too few gems send the player to the shop's gem section.
/// </summary>
public sealed class GachaCardTab : SubStateUI
{
    /// <summary>Real seconds between the fade-ins of two grid tiles.</summary>
    public const float TileFadeStep = 0.05f;
    /// <summary>The shop section a short summon scrolls to.</summary>
    public const int ShopGemSection = 1;
    public static readonly Rarity[] GridOrder = [Rarity.Legendary, Rarity.Epic, Rarity.Rare, Rarity.Uncommon, Rarity.Common];

    private UiNode _contentCardUIHolder = null!;
    private ButtonAnimation _buttonGachaOneTime = null!;
    private ButtonAnimation _buttonGachaTenTime = null!;
    private PopupUpgradeCard _popupUpgradeCard = null!;
    private UiLabel _textSummonCardPriceOneTime = null!;
    private UiLabel _textSummonCardPriceTenTime = null!;
    private ListCardConfig _listCardConfig = null!;
    private PopupPlayGacha _popupPlayGacha = null!;
    private BoostSummary _boostSummary = null!;
    private UiNode _boxNoCard = null!;
    private UiScrollView _scrollRectCardUI = null!;
    private SummoningRateVisual _summoningRateVisual = null!;
    private ButtonAnimation _buttonSummoningRate = null!;
    private List<Card>? _listCardUI;
    private GachaUIState _gachaUIState = null!;
    private UIManager _uiManager = null!;
    private Constant _constant = null!;
    private ScriptTableObjectReference _content = null!;
    private CardSummon? _cardSummon;
    private IRandom? _summonRandom;

    /// <summary>The summons' own generator; by default a stream split from the game's at the first summon.</summary>
    public IRandom SummonRandom
    {
        get => _summonRandom ??= new SeededRandom(SharedRandom.Instance.Range(int.MinValue, int.MaxValue));
        set
        {
            _summonRandom = value;
            _cardSummon = null;
        }
    }

    public IReadOnlyList<Card> Tiles => _listCardUI ?? [];
    /// <summary>The upgrade popup the tiles open.</summary>
    public PopupUpgradeCard UpgradeCard => _popupUpgradeCard;

    private CardSummon Summon => _cardSummon ??= new CardSummon(_dataManager, _listCardConfig, _boostSummary, SummonRandom);

    /// <summary>Makes the tab's page inside <paramref name="area"/> and its popups, and takes what it uses from <paramref name="context"/>.</summary>
    public void Build(ScreenContext context, UiNode area)
    {
        (_uiManager, _constant, _content, _boostSummary) = (context.UIManager, context.Constant, context.Content, context.Boosts);
        var view = new GachaCardTabView(area);
        View = view.Page;
        (_buttonGachaOneTime, _textSummonCardPriceOneTime) = (view.SummonOne.Button, view.SummonOne.Price);
        (_buttonGachaTenTime, _textSummonCardPriceTenTime) = (view.SummonTen.Button, view.SummonTen.Price);
        _buttonSummoningRate = view.Rates;
        (_scrollRectCardUI, _contentCardUIHolder, _boxNoCard) = (view.Grid, view.Grid.Content, view.NoCard);

        _summoningRateVisual = new SummoningRateVisual();
        _summoningRateVisual.Build(context);
        _popupPlayGacha = new PopupPlayGacha();
        _popupPlayGacha.Build(context);
        _popupUpgradeCard = new PopupUpgradeCard();
        _popupUpgradeCard.Build(context);

        _buttonSummoningRate.ActionOnClick(_summoningRateVisual.OpenPopup);
        _buttonGachaOneTime.ActionOnClick(SummonOneTime);
        _buttonGachaTenTime.ActionOnClick(SummonTenTime);
    }

    public override void InitSubState(UIStateBase stateBase, DataManager dataManager)
    {
        _gachaUIState = (GachaUIState)stateBase;
        _dataManager = dataManager;
        _listCardConfig = _content.ListCardConfig ?? throw new InvalidOperationException("The card catalogue is not loaded.");
        _popupUpgradeCard.Init(this);
    }

    public override void OnEnableTab() => UpdateCardUIData();

    public override void OnUpdateTab()
    {
        var gems = _dataManager.GetGem();
        SummonButton.ShowPrice(_constant, _buttonGachaOneTime, _textSummonCardPriceOneTime, gems >= CardSummon.PriceOneTime);
        SummonButton.ShowPrice(_constant, _buttonGachaTenTime, _textSummonCardPriceTenTime, gems >= CardSummon.PriceTenTime);
    }

    /// <summary>The developer's reveal test on this tab's reveal popup.</summary>
    public void PlayTestReveal(IRandom random) => _popupPlayGacha.PlayTestReveal(random);

    public void SummonOneTime() => Reveal(Summon.SummonOneTime());

    public void SummonTenTime() => Reveal(Summon.SummonTenTime());

    public void OpenUpgradeCard(DataCard dataCard)
    {
        _popupUpgradeCard.OpenPopup();
        _popupUpgradeCard.UpdateData(dataCard);
    }

    /// <summary>Rebuilds the grid (legendary first, first obtained first inside a rarity), then the card factors and the screen's figures.</summary>
    public void UpdateCardUIData()
    {
        _listCardUI ??= [];
        var owned = _dataManager.GetAllDataCard();
        _boxNoCard.Active = owned.Count == 0;
        var i = 0;
        foreach (var rarity in GridOrder)
        foreach (var card in owned)
        {
            if (_listCardConfig.GetCard(card.ID) is not { } config || config.Rarity != rarity) continue;
            if (i >= _listCardUI.Count)
            {
                var tile = new Card(_contentCardUIHolder, i, _constant, _listCardConfig);
                tile.Init(this);
                _listCardUI.Add(tile);
            }
            _listCardUI[i].UpdateData(card, config.Icon, rarity);
            _listCardUI[i].PlayAnimationFadeIn(i * TileFadeStep);
            i++;
        }
        // After the tiles, so the grid's height is known when it goes back to its top.
        _scrollRectCardUI.VerticalPosition = 1f;
        _boostSummary.UpdateStatModifiersByCard();
        _gachaUIState.UpdateTextStatInfo();
    }

    private void Reveal(CardSummonResult result)
    {
        if (!result.Paid)
        {
            _uiManager.NavigationBar.OpenShopUI();
            _uiManager.StateReferences.Shop.ScrollToCoin(ShopGemSection);
            return;
        }
        _gachaUIState.UpdateNotice();
        _popupPlayGacha.PlayGachaAnimation(result.Type, [.. result.CardIds]);
        UpdateCardUIData();
    }
}
