namespace Brenmor;

internal sealed partial class ScreensBuilder
{
    partial void BuildFraming()
    {
        var scene = _scene;
        var previews = _newObject(nameof(UIRenderTextureHandle)).AddComponent<UIRenderTextureHandle>();
        var content = scene.References.ScriptTableObjectReferenceInstance;
        previews._game = scene.References.GameInstance;
        previews._dataManager = scene.DataManager;
        previews._timelineConfig = content.TimelineConfig;
        previews._eventAges = content.EventConfigs is { Count: > 0 } events ? events[0].EventStoryConfig.EvolveConfig.AgeConfig : [];
        previews._castle = content.TimelineConfig?.ListEvolveConfig.SelectMany(e => e.AgeConfig).Select(a => a.CastleTemplate)
            .Distinct(StringComparer.Ordinal).ToArray() ?? [];
        previews.Keys = scene.Cheating.Keys;
        previews.DebugMode = scene.Cheating._debugMode;
        Manager.UIRenderTextureHandle = previews;
    }
}
