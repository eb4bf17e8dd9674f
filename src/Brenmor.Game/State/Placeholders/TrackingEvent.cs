using Brenmor.Engine.Scenes;

namespace Brenmor.Analytics;

/// <summary>
/// Stand-in for the analytics reporters until their owner lands: each reporter builds its record and
/// hands it to <see cref="Observer"/> when one listens; nothing is sent.
/// </summary>
public sealed class TrackingEvent : Component
{
    public static Action<object>? Observer { get; set; }

    public static void CollectTicket(string amount, Feature_TICKET.PLACEMENT placement) =>
        Observer?.Invoke(new Feature_TICKET { action_type = Feature_TICKET.ACTION_TYPE._in, placement = placement, value = amount });

    public static void SpendTicket(string amount, Feature_TICKET.PLACEMENT placement) =>
        Observer?.Invoke(new Feature_TICKET { action_type = Feature_TICKET.ACTION_TYPE._out, placement = placement, value = amount });
}
