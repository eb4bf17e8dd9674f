using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in for the remote-configuration client: no instance, built-in defaults.</summary>
public sealed class RemoteConfigControl : Component
{
    public static bool HasInstance => false;
    public static float ValueMultiply => 1f;
    public static float TimeRestoreAdsRewardGem => 12f;
}
