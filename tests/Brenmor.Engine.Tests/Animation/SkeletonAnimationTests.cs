/*
 * Plays the "Card" skeleton's animations on numbered tracks and checks the order and number of
 * start, event, complete and end notices. Most tests use Card(), which ties a SkeletonAnimation
 * component to an engine loop and logs its notices; one drives a bare SkeletonAnimationState by
 * registering it with the loop itself. Time moves only when a test runs frames.
 */
using Brenmor.Engine.Animation;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private static (EngineLoop Loop, SkeletonAnimation Player, List<string> Log) Card()
    {
        var loop = new EngineLoop();
        var player = new SceneObject("card").AddComponent<SkeletonAnimation>();
        player.Data = FighterContent.Library.Skeleton("Card");
        var log = new List<string>();
        // Subscribed before any animation is set, so the first start notice is logged too. The
        // four handlers share one list, which shows their order across kinds.
        player.State.AnimationStarted += e => log.Add("start " + e.Animation.Name);
        player.State.AnimationCompleted += e => log.Add("complete " + e.Animation.Name);
        player.State.AnimationEnded += e => log.Add("end " + e.Animation.Name);
        player.State.EventFired += (_, ev) => log.Add(ev.Name);
        return (loop, player, log);
    }

    [Fact]
    public void A_one_shot_completes_once_and_the_queued_animation_follows_it()
    {
        var (loop, player, log) = Card();
        var first = player.SetAnimation(0, "Attack", loop: false);
        var done = 0;
        first.Complete += _ => done++;
        player.AddAnimation(0, "Walk", loop: true);
        loop.Frames(35, GameTime.FixedStepSeconds); // 0.7 s: Attack ends at 0.6, Walk plays 0.1
        Assert.Equal(1, done);
        // The finished animation reports its tail event, then complete, then end, before the
        // queued one starts. Walk's step at time 0 fires as it begins; the next, at 0.25 s, is not
        // reached.
        Assert.Equal(new[] { "start Attack", "OnAttack", "OnAttackTail", "complete Attack", "end Attack", "start Walk", "Step" }, log);
        Assert.Equal("Walk", player.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.1, player.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void A_loop_completes_every_pass_and_the_time_scale_and_clearing_hold()
    {
        var (loop, player, log) = Card();
        player.SetAnimation(0, "Walk", loop: true);
        player.TimeScale = 2f;
        // Passes end at 0.5, 1.0, 1.5 and 2.0 s. Steps fall every 0.25 s from 0 to 2.0 inclusive,
        // which makes nine.
        loop.Frames(51, GameTime.FixedStepSeconds); // 2.04 s of clip: four whole passes
        Assert.Equal(4, log.Count(l => l == "complete Walk"));
        Assert.Equal(9, log.Count(l => l == "Step"));
        player.ClearTracks();
        Assert.Equal("end Walk", log[^1]);
        Assert.Null(player.State.GetCurrent(0));
    }

    [Fact]
    public void A_non_looping_play_of_a_clip_holds_its_last_pose_and_completes_once()
    {
        var (loop, player, log) = Card();
        // The content marks Walk as looping, but the loop argument given here decides. 1.2 s is
        // more than twice its 0.5 s length, so a repeat would show as a second completion.
        var e = player.SetAnimation(0, "Walk", loop: false);
        loop.Frames(60, GameTime.FixedStepSeconds);
        Assert.Equal(1, log.Count(l => l == "complete Walk"));
        Assert.Equal(1f, e.Phase);
    }

    [Fact]
    public void An_interface_figure_plays_in_real_time_through_a_pause_until_it_stops_updating()
    {
        var loop = new EngineLoop();
        var state = new SkeletonAnimationState { Data = FighterContent.Library.Skeleton("Card"), UnscaledTime = true };
        state.StartUpdating(loop);
        loop.Time.TimeScale = 0f;
        var completed = 0;
        state.AnimationCompleted += _ => completed++;
        state.SetAnimation(0, "Attack", loop: false);
        // 0.8 s of real time outlasts the 0.6 s attack although game time stands still.
        loop.Frames(40, GameTime.FixedStepSeconds);
        Assert.Equal(1, completed);
        state.SetAnimation(0, "Attack", loop: false);
        // The second attack is set but gets no more time, so the count stays at 1.
        state.StopUpdating();
        loop.Frames(40, GameTime.FixedStepSeconds);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Skins_and_animations_must_exist()
    {
        var (_, player, _) = Card();
        player.State.SetSkin("2");
        Assert.Equal("2", player.State.Skin);
        // The skeleton lists only skins "1" and "2", and only the animations Attack and Walk.
        // Unknown names throw here, unlike the animator's unknown parameters, which are only
        // logged.
        Assert.Throws<ArgumentException>(() => player.State.SetSkin("3"));
        Assert.Throws<ArgumentException>(() => player.SetAnimation(0, "Open_Card", false));
    }
}
