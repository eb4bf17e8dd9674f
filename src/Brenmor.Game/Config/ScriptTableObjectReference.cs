using Brenmor.Data.Card;
using Brenmor.Engine.Scenes;

namespace Brenmor.DataConfigGame;

/// <summary>
/// The scene's holder of the shared configuration assets. Filled once from the loaded content; readers take
/// its fields and never write them.
/// </summary>
public sealed class ScriptTableObjectReference : Component
{
    /// <summary>The current game's holder, for the static formulas that read it.</summary>
    public static ScriptTableObjectReference? Instance =>
        EngineLoop.Current?.Services.Find<ScriptTableObjectReference>() is { IsAlive: true } holder ? holder : null;

    public GameContent? Content { get; private set; }
    public ListCardConfig? ListCardConfig { get; private set; }
    public TimelineConfig? TimelineConfig { get; private set; }
    public ZombieRushConfig? ZombieRushConfig { get; private set; }
    public ScriptableActiveSkillsConfig? ScriptableActiveSkillsConfig { get; private set; }
    public SkillUpgradeCountGoogleConfig? SkillUpgradeCountGoogleConfig { get; private set; }
    public IReadOnlyList<EventConfig> EventConfigs { get; private set; } = [];
    public IReadOnlyList<EvolveCostAndReward> EvolveCostAndRewards { get; private set; } = [];
    public ListHeroConfig? ListHeroConfig { get; private set; }
    public ListEquipmentConfig? ListEquipmentConfig { get; private set; }
    public Monetization.PurchaseConfig? PurchaseConfig { get; private set; }

    /// <summary>Loads the shipped content, checks it and takes it: the one call start-up makes.</summary>
    /// <exception cref="ContentValidationException">The content breaks a rule; start-up must stop.</exception>
    public GameContent LoadDefault()
    {
        var content = ContentLoader.LoadDefault();
        Fill(content);
        return content;
    }

    /// <summary>Takes loaded content; called once.</summary>
    public void Fill(GameContent content)
    {
        Content = content;
        ListCardConfig = content.ListCardConfig;
        TimelineConfig = content.TimelineConfig;
        ZombieRushConfig = content.ZombieRushConfig;
        ScriptableActiveSkillsConfig = content.ScriptableActiveSkillsConfig;
        SkillUpgradeCountGoogleConfig = content.SkillUpgradeCountGoogleConfig;
        EventConfigs = content.EventConfigs;
        EvolveCostAndRewards = content.EvolveCostAndRewards;
        ListHeroConfig = content.ListHeroConfig;
        ListEquipmentConfig = content.ListEquipmentConfig;
        PurchaseConfig = content.PurchaseConfig;
    }

    protected override void Awake()
    {
        if (Loop.Services.Find<ScriptTableObjectReference>() is not { IsAlive: true }) Loop.Services.Set(this);
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);
}
