using Brenmor.Engine.Randomness;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor;

/// <summary>What the host gives the game: the preference store, the wall clock and the seeded random.</summary>
public sealed record GameServices(IPreferenceStore Store, IClock Clock, IRandom Random);
