using System.Globalization;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>
/// The countdown of a three-day offer on a label, every frame: "2d:03h:04", under a day "05h:06:07", then "Ending".
/// A start date that does not read is reported once and counts as now, as a missing one does.
/// </summary>
public sealed class CooldownTimeUI
{
    public enum CooldownType
    {
        Event = 0,
        StartPack = 1,
    }

    public const string EndingText = "Ending";
    public static readonly TimeSpan OfferLength = TimeSpan.FromDays(3);

    private readonly UiLabel _textTimeCooldown;
    private readonly CooldownType _cooldownType;
    private readonly DataManager _dataManager;

    public CooldownTimeUI(UiLabel text, CooldownType type, DataManager dataManager)
    {
        _textTimeCooldown = text;
        _cooldownType = type;
        _dataManager = dataManager;
        text.Updating += _ => Refresh();
    }

    public void Refresh() => _textTimeCooldown.Text = Format(Start(), _dataManager.Services.Clock.Now);

    /// <summary>The countdown text of an offer that began at <paramref name="start"/>, seen at <paramref name="now"/>.</summary>
    public static string Format(DateTime start, DateTime now)
    {
        if (now > Engine.Text.DateText.Plus(start, OfferLength)) return EndingText;
        var r = OfferLength - (now - start);
        return r < TimeSpan.FromHours(24)
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}:{2:D2}", (int)r.TotalHours, r.Minutes, r.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D1}d:{1:D2}h:{2:D2}", r.Days, r.Hours, r.Minutes);
    }

    private DateTime Start()
    {
        var now = _dataManager.Services.Clock.Now;
        var key = _cooldownType == CooldownType.Event ? Constant.LAST_TIME_EVENT_BEGIN : Constant.LAST_TIME_START_PACK_BEGIN;
        return StoredDate.Read(_dataManager.Services.Store, key, "CooldownTimeUI.Update", now, now, now);
    }
}
