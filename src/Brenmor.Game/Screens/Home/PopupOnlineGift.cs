using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The online gift's popup: the day's chain of marks, each with its wait and its gifts, claimed ones ticked and
/// waiting ones locked, and one claim button for the current mark. It is dormant: play never opens it (its entry
/// button stays hidden and <see cref="OpenPopup"/> does nothing); the developer console shows it.
/// </summary>
public sealed class PopupOnlineGift : Component
{
    public const string Title = "Online Gift";
    public const string Subtitle = "Gifts for staying in the game";
    public const string ClaimLabel = "Claim";
    public const string EntryButton = "ButtonOnlineGift";
    private static readonly Color4 MarkColor = ScreenLook.Hex("#3A4D70");
    private static readonly Color4 ClaimedColor = ScreenLook.Hex("#26344D");
    private static readonly Color4 AbleClaimColor = ScreenLook.Hex("#F5A623");
    private static readonly Color4 OffColor = ScreenLook.Hex("#6B7385");
    private const float MarkWidth = 164f;
    private const float MarkHeight = 330f;
    private const float MarkSpacing = 16f;

    public UiPopup _holder = null!;
    public ButtonAnimation _buttonClosePopup = null!;
    public ButtonAnimation _buttonClaimReward = null!;
    public UiNode? _notice;
    /// <summary>The chain the popup shows; set by the composition root.</summary>
    public OnlineGift? _onlineGift;
    public UiNode[] _onlineGiftMarkUIs = [];
    private UiRoot _ui = null!;
    private UiNode _panel = null!;
    private UiNode _marks = null!;

    public bool IsOpen => _holder.IsOpen;

    public void Build(ScreenContext context)
    {
        _ui = context.Ui;
        (_holder, _panel, _buttonClosePopup) = DailyLook.Popup(nameof(PopupOnlineGift), "OnlineGift", Title, Subtitle, new Vector2(960f, 820f), ClosePopup);
        _holder.Closed += () => _panel.KillTweens();
        _marks = _panel.Add(Widgets.Row("OnlineGiftMarks", spacing: MarkSpacing).Place(Anchor.Top, 0f, 240f, 0f, MarkHeight));
        var claim = DailyLook.ClaimButton(_panel, "ClaimOnlineGift", DailyLook.ClaimColor, out var label);
        claim.Place(Anchor.Bottom, 0f, -50f, 480f, 150f);
        label.Text = ClaimLabel;
        // The press plays first, then the claim.
        _buttonClaimReward = new ButtonAnimation(claim, ClaimReward);
        _holder.Bind(() => _onlineGift is { ClaimClickable: true, CurrentOnlineGift: not null }, SetClaimLive);
    }

    /// <summary>Makes one tile per mark of the chain, and the notice dot on the home screen's (hidden) gift button.</summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        if (_onlineGift is not { } chain || _onlineGiftMarkUIs.Length > 0) return;
        _onlineGiftMarkUIs = chain.Marks.Select(Mark).ToArray();
        _marks.Sized(chain.Marks.Count * (MarkWidth + MarkSpacing) - MarkSpacing, MarkHeight);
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
        DailyLook.PopIn(_panel);
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>Pays the current mark; the button then stays off.</summary>
    public void ClaimReward() => _onlineGift?.ClaimReward();

    public void SetStatusMark() => _onlineGift?.SetStatusMark();

    /// <summary>The sixth finished battle asks for it; it reads the chain's remaining minutes and changes nothing.</summary>
    public void ResetCurrentMark() => _onlineGift?.ResetCurrentMark();

    private void SetClaimLive(bool live)
    {
        _buttonClaimReward.Button.Interactable = live;
        if (_buttonClaimReward.Button.Find("ClaimOnlineGiftFill") is UiImage fill) fill.Color = live ? DailyLook.ClaimColor : OffColor;
    }

    private UiNode Mark(OnlineGiftMark mark)
    {
        var name = "OnlineGiftMark" + mark.ID;
        var rim = _marks.Add(Widgets.Panel(name, ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 30f).Sized(MarkWidth, MarkHeight));
        var able = rim.Add(Widgets.Panel(name + "AbleClaim", ScreenLook.RoundedSprite, AbleClaimColor, 30f).Stretch().Hidden());
        var fill = rim.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, MarkColor, 24f).Stretch(8f, 8f, 8f, 8f));
        fill.Add(Widgets.Label(name + "Wait", WaitText(mark.GetInterval), 38f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 14f, 54f));
        var gifts = fill.Add(Widgets.Column(name + "Gifts", spacing: 6f, crossAlign: LayoutAlign.Center).Stretch(6f, 80f, 6f, 70f));
        foreach (var gift in mark.GiftCollects)
            gifts.Add(Widgets.Label(name + "Gift", PopupLoginDay.GiftText(gift), mark.GiftCollects.Count > 1 ? 36f : 44f, ScreenLook.TextColor, FontWeight.Bold))
                .Sized(MarkWidth - 20f, mark.GiftCollects.Count > 1 ? 80f : 160f);
        var cooldown = fill.Add(Widgets.Panel(name + "Cooldown", ScreenLook.RoundedSprite, ScreenLook.PanelDarkColor, 18f)
            .Band(Anchor.Bottom, -10f, 56f, 10f, 10f).Hidden());
        var cooldownText = cooldown.Add(Widgets.Label(name + "CooldownText", "", 34f, ScreenLook.TextColor, FontWeight.Bold).Stretch());
        var claimed = rim.Add(Widgets.Node(name + "Claimed").Stretch().Hidden());
        claimed.Add(Widgets.Box(name + "Shade", ScreenLook.OutlineColor.WithAlpha(0.45f)).Stretch(8f, 8f, 8f, 8f));
        claimed.Add(Widgets.Image(name + "Check", "Check").Place(Anchor.Center, 0f, 20f, 120f, 120f));
        rim.Bind(() => (mark.ClaimedLook, mark.AbleClaimLook, mark.CooldownShown, mark.CooldownText), look =>
        {
            claimed.Active = look.ClaimedLook;
            fill.Color = look.ClaimedLook ? ClaimedColor : MarkColor;
            able.Active = look.AbleClaimLook;
            cooldown.Active = look.CooldownShown;
            cooldownText.Text = look.CooldownText;
        });
        return rim;
    }

    // The mark's wait after the one before: "5 min".
    private static string WaitText(float minutes) => MathF.Round(minutes).ToString(CultureInfo.InvariantCulture) + " min";
}
