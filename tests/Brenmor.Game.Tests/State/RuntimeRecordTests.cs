/*
 * Checks the unit counters that DataManager keeps per battle. Small, Medium and Large feed the
 * first, second and third counter, None feeds none of them, so six calls add up to five, and a
 * reset clears all three.
 */
namespace Brenmor.Tests.State;

public class RuntimeRecordTests
{
    private readonly GameHarness _h = GameHarness.Start();
    private DataManager D => _h.Data;

    [Fact]
    public void Unit_calls_count_by_slot_and_a_new_battle_starts_them_at_zero()
    {
        foreach (var order in new[] { UnitOrder.Small, UnitOrder.Large, UnitOrder.Large, UnitOrder.None, UnitOrder.Medium, UnitOrder.Large })
            D.UpdateTotalUnitCalled(order);
        Assert.Equal((1, 1, 3), (D.TotalUnitFirstCalled, D.TotalUnitSecondCalled, D.TotalUnitThirdCalled));

        D.ResetTotalUnitCalled();
        Assert.Equal((0, 0, 0), (D.TotalUnitFirstCalled, D.TotalUnitSecondCalled, D.TotalUnitThirdCalled));
    }
}
