/*
 * Drives the castle preview through a started game and reads back its captured icons, its castle
 * placeholders and the shot in view. Captures take game time, so each test steps the harness
 * before it looks at the results. The first two tests follow the start-up capture and a later one;
 * the last follows how the battle type decides which set of placeholders an age number refers to.
 */
using Brenmor.Testing;

namespace Brenmor.Tests.Screens.Framing;

public class CastlePreviewTests
{
    private static UIRenderTextureHandle Previews(GameHarness h) => h.UIManager.UIRenderTextureHandle;

    [Fact]
    public void Start_up_captures_six_campaign_and_three_event_icons_one_step_apart_then_shows_the_first_age()
    {
        var h = GameHarness.Start();
        var previews = Previews(h);
        // At 0.05 s the capture is under way but has stored nothing; the further 1.2 s takes it
        // past its end.
        h.StepSeconds(0.05);
        Assert.True(previews.Capturing);
        Assert.Empty(previews.Icons);
        h.StepSeconds(1.2);
        Assert.False(previews.Capturing);
        Assert.True(previews.Initialized);
        var ages = h.Scene.References.ScriptTableObjectReferenceInstance.TimelineConfig!.ListEvolveConfig[0].AgeConfig;
        var icons = previews.Icons.ToList();
        Assert.Equal(9, icons.Count);
        // The order matters as well as the names: campaign ages 0 to 5 come first, then event ages
        // 0 to 2.
        Assert.Equal(Enumerable.Range(0, 6).Select(a => UIRenderTextureHandle.IconTexture(a, false))
            .Concat(Enumerable.Range(0, 3).Select(a => UIRenderTextureHandle.IconTexture(a, true))), icons.Select(i => i.Name));
        Assert.Equal(ages.Select(a => a.CastleTemplate), icons.Take(6).Select(i => i.Look));
        Assert.All(icons, i => Assert.Equal((UIRenderTextureHandle.IconYaw, 1), (i.Yaw, i.Version)));
        Assert.Equal(new CastlePreviewShot(ages[0].CastleTemplate, UIRenderTextureHandle.IconYaw), previews.View());
        Assert.Single(previews.Placeholders.Concat(previews.EventPlaceholders), p => p.Active);
    }

    [Fact]
    public void A_later_capture_refreshes_only_the_six_campaign_icons_in_the_same_textures()
    {
        // By 1.5 s the start-up capture is over, so the icons compared below all stand at version
        // 1.
        var h = GameHarness.Start().StepSeconds(1.5);
        var previews = Previews(h);
        var before = previews.Icons.ToList();
        previews.CaptureTextureIconAge();
        h.StepSeconds(0.85);
        Assert.False(previews.Capturing);
        var after = previews.Icons.ToList();
        // This holds although six versions have risen, so the version numbers need the check of
        // their own that follows.
        Assert.Equal(before, after);
        Assert.Equal([2, 2, 2, 2, 2, 2, 1, 1, 1], after.Select(i => i.Version));
    }

    [Fact]
    public void During_a_live_event_battle_an_age_shows_its_event_castle_alone_and_an_age_past_the_three_is_refused()
    {
        var h = GameHarness.Start().StepSeconds(1.5);
        var previews = Previews(h);
        // The type has to be set before ActiveCastle, which reads it to choose between campaign
        // and event castles.
        h.Data.BattleType = BattleType.Event;
        previews.ActiveCastle(2);
        Assert.Equal([false, false, true], previews.EventPlaceholders.Select(p => p.Active));
        Assert.DoesNotContain(previews.Placeholders, p => p.Active);
        Assert.Equal(previews.EventPlaceholders[2].Preview, previews.View().Look);
        // Event ages run from 0 to 2. The same call accepts 5 below, once the battle type is back
        // to Default.
        Assert.Throws<ArgumentOutOfRangeException>(() => previews.ActiveCastle(3));

        h.Data.BattleType = BattleType.Default;
        previews.ActiveCastle(5);
        Assert.DoesNotContain(previews.EventPlaceholders, p => p.Active);
        previews.ResetActiveCastle();
        Assert.Null(previews.View().Look);
    }
}
