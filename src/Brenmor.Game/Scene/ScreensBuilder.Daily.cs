namespace Brenmor;

// The daily room: the login calendar's popup and the air drop with its plane.
internal sealed partial class ScreensBuilder
{
    private void BuildDaily()
    {
        var login = _newObject(nameof(PopupLoginDay)).AddComponent<PopupLoginDay>();
        login.Build(Context);
        Manager.PopupLoginDay = login;
        var airDrop = _newObject(nameof(PopupAirDrop)).AddComponent<PopupAirDrop>();
        airDrop.Build(Context);
        Manager.PopupAirDrop = airDrop;
    }
}
