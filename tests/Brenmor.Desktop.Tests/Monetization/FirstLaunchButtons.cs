using System.Numerics;
using Brenmor.Desktop.Monetization;
using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tests.Monetization;

/// <summary>Where the first launch's Accept and Agree sit on the canvas, from the tree the window draws, laid out headless.</summary>
internal static class FirstLaunchButtons
{
    public static (Vector2 Accept, Vector2 Agree) Centres()
    {
        using var temp = new TempFolder();
        var game = new GameHarness(options: new GameSceneOptions { ServicesFolder = temp.Path, Launch = new LaunchSettings { LoadingOverlay = true } });
        var ads = game.Scene.Monetization!;
        var view = new AdOverlayView(ads, game.Ui);
        game.Step(64);
        var accept = game.Ui.FindShown("AcceptTermsOfService")!.CanvasCenter;
        // The question is held back behind the terms; its panel is laid out all the same.
        for (var n = view.Consent.Agree.Button as UiNode; n is not null; n = n.Parent) n.Active = true;
        game.Step();
        var agree = view.Consent.Agree.Button.CanvasCenter;
        ads.Shutdown();
        game.Loop.Shutdown();
        return (accept, agree);
    }
}
