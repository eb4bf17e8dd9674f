using Brenmor.Engine.Scenes;

namespace Brenmor.Screens.Core;

/// <summary>The five screens, in the order they are initialised.</summary>
public sealed class StateUIReferences : Component
{
    /// <summary>The home screen, current behind every battle.</summary>
    public UIStateBase Battle = null!;
    public UpgradeUIState Upgrade = null!;
    public GachaUIState Gacha = null!;
    public ShopUIState Shop = null!;
    public DungeonUIState Dungeon = null!;

    public IEnumerable<UIStateBase> All
    {
        get
        {
            yield return Battle;
            yield return Upgrade;
            yield return Gacha;
            yield return Shop;
            yield return Dungeon;
        }
    }

    public void InitState(UIManager uiManager)
    {
        foreach (var screen in All) screen.InitState(uiManager);
    }
}
