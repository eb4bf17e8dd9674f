using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The one-off packs (start and VIP) taken in this run, so no screen offers them again. The save has no field for
/// them, so a new launch offers them once more.
/// </summary>
public sealed class TakenPacks
{
    private bool _startPack;
    private bool _vipPack;

    /// <summary>The packs of the game on <paramref name="loop"/>.</summary>
    public static TakenPacks Of(EngineLoop loop) => loop.Services.Get<TakenPacks>();

    public bool StartPack => _startPack;
    public bool VipPack => _vipPack;

    public void TakeStartPack() => _startPack = true;

    public void TakeVipPack() => _vipPack = true;
}
