namespace Brenmor;

// The online gift is dormant in play; the console is its one way in, so it can be seen and tried.
public sealed partial class Cheating
{
    public const string OnlineGiftShown = "Online gift is open, close the console to see it";

    private bool OpenOnlineGift(string[] _)
    {
        if (!SceneReferences.HasInstance || SceneReferences.UIManager.StateReferences.Battle is not BattleUIState { PopupOnlineGift: { } popup })
            return false;
        popup.Show();
        LogToPost(OnlineGiftShown);
        return true;
    }
}
