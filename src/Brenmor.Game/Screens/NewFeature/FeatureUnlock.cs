/*
 * Names the popup's announcements; PopupNewFeature adds offsets to Timeline2 and Timeline7, so
 * those values must stay consecutive.
 */
namespace Brenmor.Screens.NewFeature;

/// <summary>The features the new-feature popup announces.</summary>
public enum FeatureUnlock
{
    Battle1 = 0,
    Battle4 = 1,
    WinBattle1 = 2,
    Timeline2 = 3,
    Timeline3 = 4,
    Timeline4 = 5,
    Timeline5 = 6,
    Timeline6 = 7,
    Timeline7 = 8,
    Timeline8 = 9,
    Timeline9 = 10,
    Timeline10 = 11,
    Timeline11 = 12,
}
