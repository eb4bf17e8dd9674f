using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// One leaderboard row: place badge, name, score and gem reward, with the player's own look when the row is the
/// player's. The pinned row below the list shows the player at any place. Its nodes are named after the row.
/// </summary>
public sealed class BoxLeaderBoard
{
    public const float Height = 132f;
    public const float FadeSeconds = 0.3f;
    public const float StartScale = 0.3f;
    private const float RowCorner = 30f;
    private const float YouCorner = 24f;
    public const float BadgeSize = 96f;
    private const float BadgeInset = 22f;
    private const float BadgeTextSize = 44f;
    /// <summary>Room for one digit of the place at its full size, and the badge's end past the digits.</summary>
    private const float DigitWidth = 0.62f * BadgeTextSize;
    private const float BadgeEnd = 20f;
    /// <summary>The name and score keep this far from the badge, however wide it grows.</summary>
    private const float TextGap = 22f;
    private const float TextLeft = BadgeInset + BadgeSize + TextGap;
    private const float TextRight = 470f;
    private const float NameTop = 14f;
    private const float NameBottom = 58f;
    private const float ScoreTop = 66f;
    private const float ScoreBottom = 12f;
    private const float RewardWidth = 300f;
    private const float RewardHeight = 92f;
    private static readonly Color4[] PodiumColors = [Theme.Gold, Theme.Silver, Theme.Bronze];

    private readonly UiNode _canvasGroup;
    private readonly UiLabel _textOrderPlayer;
    private readonly UiLabel _textPlayerName;
    private readonly UiLabel _textPlayerAchievement;
    private readonly UiLabel _textReward;
    private readonly UiNode _youBackground;
    private readonly UiImage _badge;
    private int _idBox;
    private bool _highlight;
    private DataManager? _dataManager;

    /// <summary>Nodes named <paramref name="name"/> + "You", "Place", "Name", "Score" and "Reward".</summary>
    public BoxLeaderBoard(UiNode parent, string name)
    {
        const float rim = Theme.PanelRim;
        _canvasGroup = parent.Add(ScreenLook.Panel(name, Theme.Card, RowCorner).Sized(0f, Height)).PassThrough();
        _youBackground = _canvasGroup.Add(Widgets.Panel(name + "You", Theme.RoundedSprite, Theme.EventBlue, YouCorner)
            .Stretch(rim, rim, rim, rim).Hidden()).PassThrough();
        _badge = _canvasGroup.Add(Widgets.Image(name + "Badge", Theme.CircleSprite, Theme.Tile).Place(Anchor.Left, BadgeInset, 0f, BadgeSize, BadgeSize)
            .WithPivot(0f, 0.5f));
        _textOrderPlayer = _badge.Add(Widgets.Label(name + "Place", "", BadgeTextSize, Theme.Text, FontWeight.Bold).Stretch());
        _textOrderPlayer.AutoSize = true;
        _textOrderPlayer.MinFontSize = 26f;
        _textPlayerName = _canvasGroup.Add(Widgets.Label(name + "Name", "", 46f, Theme.Text, FontWeight.Bold).Stretch(TextLeft, NameTop, TextRight, NameBottom));
        _textPlayerName.HorizontalAlign = HorizontalAlign.Left;
        _textPlayerAchievement = _canvasGroup.Add(Widgets.Label(name + "Score", "", 38f, Theme.Title).Stretch(TextLeft, ScoreTop, TextRight, ScoreBottom));
        _textPlayerAchievement.HorizontalAlign = HorizontalAlign.Left;
        var reward = _canvasGroup.Add(ScreenLook.Panel(name + "RewardPill", Theme.PanelDark, 36f)
            .Place(Anchor.Right, -BadgeInset, 0f, RewardWidth, RewardHeight).WithPivot(1f, 0.5f)).PassThrough();
        _textReward = reward.Add(Widgets.Label(name + "Reward", "", 46f, Theme.Text, FontWeight.Bold).Stretch(10f, 0f, 10f, 0f));
    }

    public void Init(DataManager dataManager, int id, bool highlight)
    {
        _dataManager = dataManager;
        _idBox = id;
        _highlight = highlight;
        ShowPlace(id);
    }

    public void UpdateBox(string playerName, string score, string reward)
    {
        var rank = _dataManager?.GetPlayerRankEvent() ?? EventLeaderBoard.LastPlace;
        _youBackground.Active = _highlight || _idBox == rank;
        if (_highlight) ShowPlace(rank);
        _textPlayerName.Text = playerName;
        _textPlayerAchievement.Text = score;
        _textReward.Text = LeaderBoardRow.RewardPrefix + reward;
    }

    /// <summary>Draws <paramref name="row"/> through <see cref="UpdateBox(string, string, string)"/>.</summary>
    public void UpdateBox(LeaderBoardRow row) => UpdateBox(row.Name, row.ScoreText, Constant.ConvertNumber(row.Reward));

    /// <summary>Fades in and grows from 0.3 after <paramref name="delay"/>, in real time.</summary>
    public void PlayAnimationFadeIn(float delay)
    {
        var node = _canvasGroup;
        node.KillTweens();
        node.Alpha = 0f;
        node.Scale = new Vector2(StartScale);
        node.TweenAlpha(1f, FadeSeconds).SetDelay(delay);
        node.TweenScale(1f, FadeSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>Round for short places; a long place (the pinned row's 6000) stretches it into a pill that holds its digits.</summary>
    public static float BadgeWidth(int digits) => MathF.Max(BadgeSize, digits * DigitWidth + 2f * BadgeEnd);

    // Places are shown counted from 1; the top three wear their podium colours.
    private void ShowPlace(int place)
    {
        var text = (place + 1).ToString(CultureInfo.InvariantCulture);
        _textOrderPlayer.Text = text;
        _badge.Color = place < PodiumColors.Length ? PodiumColors[place] : Theme.Tile;
        var width = BadgeWidth(text.Length);
        var round = width <= BadgeSize;
        _badge.Sprite = round ? Theme.CircleSprite : Theme.RoundedSprite;
        _badge.Sliced = !round;
        _badge.SliceSize = BadgeSize / 2f;
        _badge.SizeDelta = new Vector2(width, BadgeSize);
        var left = BadgeInset + width + TextGap;
        _textPlayerName.Stretch(left, NameTop, TextRight, NameBottom);
        _textPlayerAchievement.Stretch(left, ScoreTop, TextRight, ScoreBottom);
    }
}
