using Brenmor.Data.Card;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Ui;
using Brenmor.Gacha;

namespace Brenmor;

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

    public UiNode _contentCardUIHolder = null!;
    public ButtonAnimation _buttonGachaOneTime = null!;
    public ButtonAnimation _buttonGachaTenTime = null!;
    public PopupUpgradeCard _popupUpgradeCard = null!;
    public UiLabel _textSummonCardPriceOneTime = null!;
    public UiLabel _textSummonCardPriceTenTime = null!;
    public ListCardConfig _listCardConfig = null!;
    public PopupPlayGacha _popupPlayGacha = null!;
    public BoostSummary _boostSummary = null!;
    public UiNode _boxNoCard = null!;
    public UiScrollView _scrollRectCardUI = null!;
    public SummoningRateVisual _summoningRateVisual = null!;
    public List<Card>? _listCardUI;
    public GachaUIState _gachaUIState = null!;
    private UIManager _uiManager = null!;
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

    private CardSummon Summon => _cardSummon ??= new CardSummon(_dataManager, _listCardConfig, _boostSummary, SummonRandom);

    public static GachaCardTab Create(UiNode area, ScreenContext context)
    {
        var tab = new GachaCardTab();
        GachaCardTabView.Build(tab, area, context);
        return tab;
    }

    public void SetView(UiNode view) => View = view;

    public override void InitSubState(UIStateBase stateBase, DataManager dataManager)
    {
        _gachaUIState = (GachaUIState)stateBase;
        _dataManager = dataManager;
        _uiManager = stateBase.UIManager;
        _listCardConfig = SceneReferences.ScriptTableObjectReference.ListCardConfig
                          ?? throw new InvalidOperationException("The card catalogue is not loaded.");
        _boostSummary = SceneReferences.Instance._boostSummary;
        _popupUpgradeCard.Init(this);
    }

    public override void OnEnableTab() => UpdateCardUIData();

    public override void OnUpdateTab()
    {
        var gems = _dataManager.GetGem();
        SummonButton.ShowPrice(SceneReferences.Constant, _buttonGachaOneTime, _textSummonCardPriceOneTime, gems >= CardSummon.PriceOneTime);
        SummonButton.ShowPrice(SceneReferences.Constant, _buttonGachaTenTime, _textSummonCardPriceTenTime, gems >= CardSummon.PriceTenTime);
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
                var tile = new Card(_contentCardUIHolder, i);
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
