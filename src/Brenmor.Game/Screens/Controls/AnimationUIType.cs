/*
 * Picks the branch UIAnimation.Play runs, and so the properties it tweens.
 */
namespace Brenmor.Screens.Controls;

public enum AnimationUIType
{
    FadeOnly = 0,
    MoveOnly = 1,
    PunchScale = 2,
    FadeAndMove = 3,
}
