/*
 * Checks that a reference made from a constant returns that constant whatever its variable holds,
 * while one built without a constant follows its variable, so the write of 42 reaches only the
 * second.
 */
namespace Brenmor.Tests.State;

public class SharedValueTests
{
    [Fact]
    public void A_reference_on_its_constant_ignores_writes_to_its_variable()
    {
        var variable = new FloatVariable { Value = 1f };
        var onConstant = new FloatReference(7f) { Variable = variable };
        var onVariable = new FloatReference { Variable = variable };

        variable.Value = 42f;

        Assert.Equal(7f, onConstant.Value);
        Assert.Equal(42f, onVariable.Value);
    }

    [Fact]
    public void A_reference_made_from_a_value_needs_no_variable()
    {
        Assert.True(new BoolReference(true).Value);
        Assert.Equal(3, new IntReference(3).Value);
    }
}
