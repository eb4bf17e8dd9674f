using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// One leaderboard row: place badge, name, score and gem reward, with the player's own look when the row is the
/// player's. The pinned row below the list shows the player at any place.
/// </summary>
public sealed class BoxLeaderBoard
{
    public const float Height = 132f;
    public const float FadeSeconds = 0.3f;
    public const float StartScale = 0.3f;
    private static readonly Color4[] PodiumColors = [ScreenLook.Hex("#FFC83D"), ScreenLook.Hex("#C9D3E0"), ScreenLook.Hex("#D88A4A")];
    private static readonly Color4 BadgeColor = ScreenLook.Hex("#3A4C6E");
    private static readonly Color4 RowColor = ScreenLook.Hex("#33456A");
    public static readonly Color4 YouColor = ScreenLook.Hex("#2F7FD8");

    public readonly UiNode _canvasGroup;
    public readonly UiLabel _textOrderPlayer;
    public readonly UiLabel _textPlayerName;
    public readonly UiLabel _textPlayerAchievement;
    public readonly UiLabel _textReward;
    public readonly UiNode _youBackground;
    private readonly UiImage _badge;
    public int _idBox;
    public bool _highlight;
    private DataManager? _dataManager;

    public BoxLeaderBoard(UiNode parent, string name)
    {
        _canvasGroup = parent.Add(ScreenLook.Panel(name, RowColor, 30f).Sized(0f, Height)).PassThrough();
        _youBackground = _canvasGroup.Add(Widgets.Panel(name + "You", ScreenLook.RoundedSprite, YouColor, 24f)
            .Stretch(ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline).Hidden()).PassThrough();
        _badge = _canvasGroup.Add(Widgets.Image(name + "Badge", ScreenLook.CircleSprite, BadgeColor).Place(Anchor.Left, 22f, 0f, 96f, 96f)
            .WithPivot(0f, 0.5f));
        _textOrderPlayer = _badge.Add(Widgets.Label(name + "Place", "", 44f, ScreenLook.TextColor, FontWeight.Bold).Stretch());
        _textOrderPlayer.AutoSize = true;
        _textOrderPlayer.MinFontSize = 26f;
        _textPlayerName = _canvasGroup.Add(Widgets.Label(name + "Name", "", 46f, ScreenLook.TextColor, FontWeight.Bold).Stretch(140f, 14f, 470f, 58f));
        _textPlayerName.HorizontalAlign = HorizontalAlign.Left;
        _textPlayerAchievement = _canvasGroup.Add(Widgets.Label(name + "Score", "", 38f, ScreenLook.TitleColor).Stretch(140f, 66f, 470f, 12f));
        _textPlayerAchievement.HorizontalAlign = HorizontalAlign.Left;
        var reward = _canvasGroup.Add(ScreenLook.Panel(name + "RewardPill", ScreenLook.PanelDarkColor, 36f).Place(Anchor.Right, -22f, 0f, 300f, 92f)
            .WithPivot(1f, 0.5f)).PassThrough();
        _textReward = reward.Add(Widgets.Label(name + "Reward", "", 46f, ScreenLook.TextColor, FontWeight.Bold).Stretch(10f, 0f, 10f, 0f));
    }

    public UiNode Root => _canvasGroup;
    public int IdBox => _idBox;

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

    /// <summary>Draws <paramref name="row"/> through <see cref="UpdateBox"/>.</summary>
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

    // Places are shown counted from 1; the top three wear their podium colours.
    private void ShowPlace(int place)
    {
        _textOrderPlayer.Text = (place + 1).ToString(CultureInfo.InvariantCulture);
        _badge.Color = place < PodiumColors.Length ? PodiumColors[place] : BadgeColor;
    }
}
