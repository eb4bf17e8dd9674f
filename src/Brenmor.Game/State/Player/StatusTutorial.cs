/*
 * Names a tutorial step's states; an unset DataTutorial field reads as Lock.
 */
namespace Brenmor;

public enum StatusTutorial
{
    Lock = 0,
    NotDone = 1,
    Done = 2,
}
