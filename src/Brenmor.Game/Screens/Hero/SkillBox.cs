using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>One owned skill's tile on the summon screen's skill strip; for now a plain tile.</summary>
public sealed class SkillBox
{
    public const float Size = 150f;

    private int _idSkill;
    private DataSkill? _dataSkill;

    private SkillBox(UiNode view) => View = view;

    public UiNode View { get; }

    /// <summary>A new tile at the end of <paramref name="holder"/> (a row).</summary>
    public static SkillBox Create(UiNode holder, int index) =>
        new(holder.Add(ScreenLook.Panel("SkillBox" + index, ScreenLook.PanelDarkColor).Sized(Size, Size)));

    public void Init(int id, DataSkill dataSkill, string? icon, int level, int piece)
    {
        _idSkill = id;
        _dataSkill = dataSkill;
    }

    /// <summary>Refreshes the equipped mark.</summary>
    public void Reload() { }
}
