namespace Brenmor.InAppAdvertising;

/// <summary>The platform's short message at the bottom of the screen.</summary>
public interface IToastPresenter
{
    void Show(string text);
}
