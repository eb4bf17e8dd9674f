namespace Brenmor;

// filled by its owner: the result popup; until then opening it only marks it open.
public class PopupVictoryAndDefeat
{
    public PopupVictoryAndDefeat(bool victory) => IsVictory = victory;

    public bool IsVictory { get; }
    public bool IsOpen { get; private set; }
    public int TimesOpened { get; private set; }

    public virtual void OpenPopup()
    {
        IsOpen = true;
        TimesOpened++;
    }

    public virtual void ClosePopup() => IsOpen = false;
}
