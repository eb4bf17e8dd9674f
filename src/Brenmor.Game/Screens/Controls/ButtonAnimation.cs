using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>
/// The game's button over a <see cref="UiButton"/>: a tap plays the click sound and a 0.15 s squash, then runs the
/// handler; it also shows the enabled look and the advert-or-ticket label of reward buttons.
/// <code>
/// var play = new ButtonAnimation(node.Add(Widgets.Button("Play", "rounded-rect")), OnPlay);
/// </code>
/// </summary>
public sealed class ButtonAnimation
{
    /// <summary>Real seconds of the press squash before the handler runs.</summary>
    public const float PressSeconds = 0.15f;
    /// <summary>How many advert rewards of one kind a period allows, shown as "n/2".</summary>
    public const int AdsRewardsPerPeriod = 2;

    private readonly UiButton _button;
    private readonly ButtonType _buttonType;
    private TypeVisualAbleUpgrade _typeVisualAbleUpgrade;
    private UiNode? _iconAbleUpgrade;
    private UiNode? _disableButton;
    private readonly UiLabel? _textButton;
    private TypeButtonRewardByAds _typeButtonRewardByAds;
    private RewardByAds _rewardByAds;
    private UiNode? _adsIcon;
    private UiNode? _ticketIcon;
    private DataManager? _dataManager;
    private UiNode[] _disableSpecialObject = [];
    private bool _playingAnimation;
    private bool _isAbleClick = true;
    private StatusButtonAnimation _status;
    private Action? _callbackOnClick;

    /// <param name="text">The label <see cref="UpdateTextButton"/> writes; none for a button without one.</param>
    public ButtonAnimation(UiButton button, Action? onClick = null, ButtonType type = ButtonType.Animation, UiLabel? text = null)
    {
        _button = button;
        _buttonType = type;
        _textButton = text;
        _callbackOnClick = onClick;
        button.Clicked += PlayAnimation;
        button.Enabled += CheckTicketStatus;
    }

    public StatusButtonAnimation Status => _status;
    public UiButton Button => _button;

    /// <summary>The tap: squash and sound then the handler (animated), or the handler at once (static).</summary>
    public void PlayAnimation()
    {
        if (_buttonType == ButtonType.Static)
        {
            _callbackOnClick?.Invoke();
            return;
        }
        if (_playingAnimation) return;
        Press(() => _callbackOnClick?.Invoke());
    }

    /// <summary>The press squash and sound whatever the type, then <paramref name="callback"/>.</summary>
    public void PlayAnimation(Action callback) => Press(callback);

    public void ActionOnClick(Action callback) => _callbackOnClick = callback;

    public void AbleClick(bool able)
    {
        if (_typeVisualAbleUpgrade is TypeVisualAbleUpgrade.Button or TypeVisualAbleUpgrade.Both && _disableButton is not null)
            _disableButton.Active = !able;
        if (_typeVisualAbleUpgrade is TypeVisualAbleUpgrade.Icon or TypeVisualAbleUpgrade.Both && _iconAbleUpgrade is not null
            && _iconAbleUpgrade.Active != able)
            _iconAbleUpgrade.Active = able;
    }

    /// <summary>A unit card: a pop when it becomes affordable, the grey parts while it is not.</summary>
    public void AbleClickBuyUnit(bool able)
    {
        if (able)
        {
            _isAbleClick = true;
            if (!_playingAnimation)
            {
                _button.KillTweens();
                _button.Scale = Vector2.One;
                _button.PunchScale(new Vector2(0.2f), 0.5f, vibrato: 0);
            }
            foreach (var o in _disableSpecialObject) o.Active = false;
        }
        else
        {
            _button.Scale = Vector2.One;
            _isAbleClick = false;
            foreach (var o in _disableSpecialObject) o.Active = true;
        }
    }

    public bool GetAbleClick() => _isAbleClick;

    public void UpdateTextButton(string text)
    {
        if (_textButton is not null) _textButton.Text = text;
    }

    public void ChangeStatus(StatusButtonAnimation status) => _status = status;

    /// <summary>
    /// What <see cref="AbleClick"/> shows: the <paramref name="cover"/> over the button while it cannot act, the
    /// <paramref name="icon"/> while it can, or both.
    /// </summary>
    public void UseAbleLook(TypeVisualAbleUpgrade type, UiNode? icon = null, UiNode? cover = null) =>
        (_typeVisualAbleUpgrade, _iconAbleUpgrade, _disableButton) = (type, icon, cover);

    /// <summary>Makes it an advert reward button: each time it shows it reads the player's tickets and rewards left.</summary>
    public void UseRewardByAds(RewardByAds reward, DataManager data, UiNode? adsIcon = null, UiNode? ticketIcon = null)
    {
        (_typeButtonRewardByAds, _rewardByAds, _dataManager) = (TypeButtonRewardByAds.RewardAds, reward, data);
        (_adsIcon, _ticketIcon) = (adsIcon, ticketIcon);
    }

    /// <summary>The parts a unit button shows while it cannot be bought (see <see cref="AbleClickBuyUnit"/>).</summary>
    public void UseDisableSpecialObject(params UiNode[] objects) => _disableSpecialObject = objects;

    /// <summary>Reward buttons show the ticket when the player holds one, else the advert mark.</summary>
    public void CheckTicketStatus()
    {
        if (_typeButtonRewardByAds != TypeButtonRewardByAds.RewardAds || _dataManager is not { } data) return;
        var tickets = data._dataStructure.Ticket.Value;
        switch (_rewardByAds)
        {
            case RewardByAds.Coin:
                UpdateTextButton(AdsLabel(tickets, AdsRewardsPerPeriod - data.GetCurrentCoinGetByRewardAds(DataType.Default)));
                break;
            case RewardByAds.Gem:
                UpdateTextButton(AdsLabel(tickets, AdsRewardsPerPeriod - data.GetCurrentGemGetByRewardAds()));
                break;
            case RewardByAds.Food:
                ShowMarks(tickets > 0f);
                break;
            case RewardByAds.BoostSpeed:
                if (data.GetBoostSpeedForever())
                {
                    if (_ticketIcon is not null) _ticketIcon.Active = false;
                    if (_adsIcon is not null) _adsIcon.Active = false;
                }
                else ShowMarks(tickets > 0f);
                break;
        }
    }

    /// <summary>"&lt;size=65&gt;&lt;sprite name="Ticket"&gt;&lt;/size&gt;  1/2": the mark that pays, then the rewards left.</summary>
    public static string AdsLabel(float tickets, int left) =>
        "<size=65><sprite name=\"" + (tickets > 0f ? "Ticket" : "Ads") + "\"></size>  " + left + "/" + AdsRewardsPerPeriod;

    private void ShowMarks(bool ticket)
    {
        if (_ticketIcon is not null) _ticketIcon.Active = ticket;
        if (_adsIcon is not null) _adsIcon.Active = !ticket;
    }

    private void Press(Action then)
    {
        _button.Root?.PressSound?.Invoke();
        _playingAnimation = true;
        _button.KillTweens();
        _button.Scale = Vector2.One;
        _button.PunchScale(new Vector2(-0.1f, -0.1f), PressSeconds, vibrato: 1).OnComplete(() =>
        {
            _playingAnimation = false;
            then();
        });
    }
}
