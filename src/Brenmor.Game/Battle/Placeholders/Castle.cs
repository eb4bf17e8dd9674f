/*
 * A castle whose Initialize keeps only the game reference and takes no health, type or order from
 * the stat data.
 */
using Brenmor.Unit;

namespace Brenmor.Unit.Castle;

// filled by its owner
public class Castle : Entity
{
    public override void Initialize(InitStatEntityData initStatEntityData, Game game) => _game = game;

    public void AdjustDataCastle(bool active) { }

    public void RestoreCastle() { }
}
