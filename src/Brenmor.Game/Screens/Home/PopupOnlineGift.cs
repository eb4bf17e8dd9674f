using System.Globalization;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Home;

/// <summary>
/// The online gift's popup: the day's chain of marks, each with its wait and its gifts, claimed ones ticked and
/// waiting ones locked, and one claim button for the current mark. It is dormant: play never opens it (its entry
/// button stays hidden and <see cref="OpenPopup"/> does nothing); the developer console shows it.
/// </summary>
public sealed class PopupOnlineGift : Component
{
    public const string EntryButton = "ButtonOnlineGift";
    private const float CooldownHeight = 56f;
    private const float CooldownInset = 10f;

    private UiPopup _holder = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonClaimReward = null!;
    private UiNode? _notice;
    /// <summary>The chain the popup shows, from the UI manager once started.</summary>
    private OnlineGift? _onlineGift;
    private UiNode[] _onlineGiftMarkUIs = [];
    private UiRoot _ui = null!;
    private UiNode _marks = null!;

    public bool IsOpen => _holder.IsOpen;

    /// <summary>Makes the popup's frame and claim button; the marks follow once the chain is known.</summary>
    public void Build(ScreenContext context)
    {
        _ui = context.Ui;
        var view = new PopupOnlineGiftView();
        (_holder, _buttonClosePopup, _buttonClaimReward, _marks) = (view.Holder, view.Close, view.Claim, view.Marks);
    }

    protected override void Awake()
    {
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonClaimReward.ActionOnClick(ClaimReward);
        _holder.Bind(() => _onlineGift is { ClaimClickable: true, CurrentOnlineGift: not null }, live => _buttonClaimReward.Button.Interactable = live);
    }

    /// <summary>Makes one tile per mark of the chain, and the notice dot on the home screen's (hidden) gift button.</summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _onlineGift ??= uiManager.OnlineGift;
        if (_onlineGift is not { } chain || _onlineGiftMarkUIs.Length > 0) return;
        _onlineGiftMarkUIs = chain.Marks.Select(Mark).ToArray();
        _marks.Sized(chain.Marks.Count * (PopupOnlineGiftView.MarkWidth + PopupOnlineGiftView.MarkSpacing) - PopupOnlineGiftView.MarkSpacing,
            PopupOnlineGiftView.MarkHeight);
        if (uiManager.Ui.Find(EntryButton) is { } entry && _notice is null)
        {
            var dot = entry.Add(ScreenLook.NoticeDot("OnlineGiftNotice").Place(Anchor.TopRight, -4f, 4f, 44f, 44f)).PassThrough();
            // Bound on the button: a hidden dot's own binding would not run to show it again.
            entry.Bind(() => chain.CurrentOnlineGift is not null, on => dot.Active = on);
            _notice = dot;
        }
    }

    /// <summary>Does nothing: the online gift has no way in during play.</summary>
    public void OpenPopup() { }

    /// <summary>The developer console's way in: each mark takes its look from the stored chain, then the popup shows.</summary>
    public void Show()
    {
        SetStatusMark();
        _ui.Popups.Show(_holder);
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>Pays the current mark; the button then stays off.</summary>
    public void ClaimReward() => _onlineGift?.ClaimReward();

    public void SetStatusMark() => _onlineGift?.SetStatusMark();

    /// <summary>The sixth finished battle asks for it; it reads the chain's remaining minutes and changes nothing.</summary>
    public void ResetCurrentMark() => _onlineGift?.ResetCurrentMark();

    private UiNode Mark(OnlineGiftMark mark)
    {
        var name = "OnlineGiftMark" + mark.ID.ToString(CultureInfo.InvariantCulture);
        var tile = new GiftTileView(_marks, name, "Wait", WaitText(mark.GetInterval), mark.GiftCollects, PopupOnlineGiftView.MarkLook, glows: true);
        var rim = tile.Rim.Sized(PopupOnlineGiftView.MarkWidth, PopupOnlineGiftView.MarkHeight);
        var cooldown = tile.Face.Add(Widgets.Panel(name + "Cooldown", Theme.RoundedSprite, Theme.PanelDark, 18f)
            .Band(Anchor.Bottom, -CooldownInset, CooldownHeight, CooldownInset, CooldownInset).Hidden());
        var cooldownText = cooldown.Add(Widgets.Label(name + "CooldownText", "", 34f, Theme.Text, FontWeight.Bold).Stretch());
        var (claimed, face, able) = (tile.Claimed, tile.Face, tile.Glow!);
        rim.Bind(() => (mark.ClaimedLook, mark.AbleClaimLook, mark.CooldownShown, mark.CooldownText), look =>
        {
            claimed.Active = look.ClaimedLook;
            face.Color = look.ClaimedLook ? Theme.Claimed : Theme.Tile;
            able.Active = look.AbleClaimLook;
            cooldown.Active = look.CooldownShown;
            cooldownText.Text = look.CooldownText;
        });
        return rim;
    }

    // The mark's wait after the one before: "5 min".
    private static string WaitText(float minutes) => MathF.Round(minutes).ToString(CultureInfo.InvariantCulture) + " min";
}
