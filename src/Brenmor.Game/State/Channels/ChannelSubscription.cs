namespace Brenmor;

/// <summary>Listener plumbing: subscribe or unsubscribe a handler when the channel field is set, skip it when not.</summary>
public static class ChannelSubscription
{
    public static void Listen(this EventChannel? channel, Action handler, bool on)
    {
        if (channel is null) return;
        if (on) channel.OnEventRaised += handler; else channel.OnEventRaised -= handler;
    }

    public static void Listen<T>(this EventChannel<T>? channel, Action<T> handler, bool on)
    {
        if (channel is null) return;
        if (on) channel.OnEventRaised += handler; else channel.OnEventRaised -= handler;
    }

    public static void Listen<T1, T2>(this EventChannel<T1, T2>? channel, Action<T1, T2> handler, bool on)
    {
        if (channel is null) return;
        if (on) channel.OnEventRaised += handler; else channel.OnEventRaised -= handler;
    }
}
