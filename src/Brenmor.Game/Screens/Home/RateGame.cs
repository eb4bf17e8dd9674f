namespace Brenmor;

/// <summary>The "Rate us" popup; for now its title and a close button.</summary>
public sealed class RateGame : PlaceholderPopup
{
    public override string Title => "Rate Us";

    /// <summary>The type says where the ask comes from (3: a home entry after victories).</summary>
    public int LastType { get; private set; }

    public void OpenPopUp(int type)
    {
        LastType = type;
        OpenPopup();
    }
}
