namespace Brenmor;

/// <summary>Unlock unit slot <see cref="UnitIndex"/> while the event is at age <see cref="Age"/>; pays through the quest toast.</summary>
public sealed class UnlockUnitQuestEvent : EventQuestConfig
{
    public int UnitIndex;
    public int Age;

    public override string GetNameMission() => NameMission + " " + Manager.EventUnitName(Age, UnitIndex);

    protected override void Attach() => Manager.Signals.EventOnUnlockUnit.AddListener(OnUnlockUnit);
    protected override void Detach() => Manager.Signals.EventOnUnlockUnit.RemoveListener(OnUnlockUnit);

    private void OnUnlockUnit(int slot)
    {
        if (slot != UnitIndex || Data.GetCurrentAge(DataType.Event) != Age) return;
        if (Advance()) Manager.UI.PlayClaimQuestEventAnimation(this);
    }
}
