/*
 * Checks how scene listeners join typed event channels and hand each raise to their responses. A
 * test builds its listeners inactive through the generic helper, assigns their channel fields and
 * then activates the scene objects, because joining happens on enable. Responses write into
 * locals, and the assertions can read these right after the raise, since a raise runs its
 * subscribers before it returns.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.State;

public class ChannelListenerTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so a test gets its own loop, created before its
    /// first scene object.
    /// </summary>
    private readonly EngineLoop _loop = new();

    /// <summary>
    /// The object is switched off before the component is added, so the listener does not enable
    /// while its channel fields are still null. The caller fills them in and then activates the
    /// object.
    /// </summary>
    private static T Listener<T>(string name) where T : EventListenerBase, new()
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    [Fact]
    public void A_listener_enabled_disabled_and_enabled_again_hears_each_raise_once()
    {
        var channel = new StatUpdateEventChannel();
        var l = Listener<GameEventListener>("game");
        l._statUpdateEventChannel = channel;
        var heard = 0;
        l._statUpdateResponse.Add(() => heard++);

        l.SceneObject.SetActive(true);
        l.Enabled = false;
        channel.RaiseEvent();
        Assert.Equal(0, heard);
        l.Enabled = true;
        // Takes the listener out and in once more, this time through its object. If either way of
        // disabling left the old subscription behind, the raise below would be heard more than
        // once.
        l.SceneObject.SetActive(false);
        l.SceneObject.SetActive(true);
        channel.RaiseEvent();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Two_listeners_react_in_the_order_they_were_enabled_and_pass_the_payload_unchanged()
    {
        var channel = new FightBattleEventChannel();
        var heard = new List<string>();
        // Created in the reverse of the order they are enabled in, so the expected result cannot
        // come from creation order.
        var second = Listener<GameEventListener>("b");
        var first = Listener<GameEventListener>("a");
        foreach (var l in new[] { first, second })
        {
            l._fightBattleEventChannel = channel;
            var name = l.Name;
            // Two responses per listener show that one listener finishes its whole list before the
            // next begins: a, a2, b, b2.
            l._fightBattleResponse.Add(t => heard.Add($"{name}:{t}")).Add(t => heard.Add($"{name}2:{t}"));
        }
        first.SceneObject.SetActive(true);
        second.SceneObject.SetActive(true);

        channel.RaiseEvent(BattleType.ZombieRush);

        Assert.Equal(new[] { "a:ZombieRush", "a2:ZombieRush", "b:ZombieRush", "b2:ZombieRush" }, heard);
    }

    [Fact]
    public void The_boss_health_pair_arrives_as_current_then_maximum()
    {
        var channel = new OnBossHealthUpdateEventChannel();
        var alarm = new OnCastleLowHealthEventChannel();
        var l = Listener<UIManagerEventListener>("ui");
        l._onBossHealthUpdateChannel = channel;
        l._castleLowHealthChannel = alarm;
        (float, float) got = default;
        // Starts as null so that a response that did not run differs from one that received false;
        // the assertion fails on both.
        bool? alarmed = null;
        l._onBossHealthUpdateResponse.Add((c, m) => got = (c, m));
        l._castleLowHealthResponse.Add(b => alarmed = b.Value);
        l.SceneObject.SetActive(true);

        channel.RaiseEvent(120f, 300f);
        alarm.RaiseEvent(new BoolEvent(true));

        Assert.Equal((120f, 300f), got);
        Assert.True(alarmed);
    }

    [Fact]
    public void An_exception_in_one_subscriber_ends_the_raise_and_reaches_the_raiser()
    {
        var channel = new ActionBattleEventChannel();
        var a = Listener<BattleUIStateEventListener>("a");
        var b = Listener<PopupEventEventListener>("b");
        var bRan = false;
        a._onBattleBeginEventChannel = channel;
        b._onBattleBeginEventChannel = channel;
        a._onBattleBeginResponse.Add(() => throw new InvalidOperationException("boom"));
        b._onBattleBeginResponse.Add(() => bRan = true);
        a.SceneObject.SetActive(true);
        b.SceneObject.SetActive(true);

        // The exception leaves the first response and passes unwrapped through the raise, as
        // Assert.Throws wants this exact type. The second listener joined later, so its turn does
        // not come.
        Assert.Throws<InvalidOperationException>(channel.RaiseEvent);
        Assert.False(bRan);
    }

    [Fact]
    public void A_channel_without_subscribers_and_a_listener_without_channels_do_nothing()
    {
        var lonely = new TextCurrencyUpdateEventChannel();
        lonely.RaiseEvent(1f, true);
        // With no subscribers the delegate is null, so the raise above had to cope with that.
        Assert.Null(lonely.OnEventRaised);

        // Enabled with none of its channels set, a listener joins nothing: a channel set afterwards goes unheard, and
        // disabling leaves it as empty as it was, until the next enable joins it.
        var l = Listener<PopupNewFeatureListener>("feature");
        var heard = new List<float>();
        l._timelineUpdateResponse.Add(heard.Add);
        l.SceneObject.SetActive(true);
        var timeline = new TimelineUpdateEventChannel();
        l._timelineUpdateEventChannel = timeline;
        timeline.RaiseEvent(2f);
        l.SceneObject.SetActive(false);
        Assert.Empty(heard);
        Assert.Null(timeline.OnEventRaised);

        l.SceneObject.SetActive(true);
        timeline.RaiseEvent(3f);
        Assert.Equal([3f], heard);
    }
}
