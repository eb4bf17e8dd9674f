/*
 * Tells AgeDescription.PlayAnimation whether to open a row or fold it.
 */
namespace Brenmor.Screens.Evolution;

public enum AgeDescriptionAnimationType
{
    FadeIn = 0,
    FadeOut = 1,
}
