using Brenmor.Engine.Scenes;

namespace InAppAdvertising;

/// <summary>Stand-in for the ad wrapper's facade: it keeps the registered consent gate and starts its flow.</summary>
public sealed class IAAController : Component
{
    public static IConsent? consent;
    public static bool needInitializationConsent;

    public static void RegisterConsent(IConsent gate)
    {
        consent = gate;
        needInitializationConsent = true;
        gate.Initialization();
    }
}
