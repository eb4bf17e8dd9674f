namespace Brenmor;

public enum AgeDescriptionAnimationType
{
    FadeIn = 0,
    FadeOut = 1,
}
