using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The skill popup (level, pieces, upgrade, equip); for now its frame.</summary>
public sealed class UpdateSkill
{
    private readonly UiPopup _popup;
    private readonly UIManager _uiManager;

    private UpdateSkill(UiPopup popup, UIManager uiManager)
    {
        _popup = popup;
        _uiManager = uiManager;
    }

    public int IdSkill { get; private set; } = -1;

    public static UpdateSkill Create(ScreenContext context)
    {
        UpdateSkill? skill = null;
        var popup = ScreenLook.TitledPopup(nameof(UpdateSkill), "Skill", () => skill!.Hide());
        skill = new UpdateSkill(popup, context.UIManager);
        return skill;
    }

    public bool IsOpen => _popup.IsOpen;

    public void Show() => _uiManager.Ui.Popups.Show(_popup);

    public void Hide() => _popup.Close();

    public void Init(int idSkill, DataSkill dataSkill) => IdSkill = idSkill;
}
