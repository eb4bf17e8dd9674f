/*
 * Lets the same code work on either the campaign or the live-event progress. DataManager.Record
 * picks the adapter, creates it on first request and keeps it for later calls. An adapter stores
 * no values of its own: each get or set goes straight to the owner's current _data or _dataEvent.
 * A set therefore changes memory only, and SaveData must run before it reaches the store.
 * LoadState has to come first, since both records are null until then.
 */
namespace Brenmor;

/// <summary>
/// The fields both save records share, for the operations that take a <see cref="DataType"/>: one door, so every
/// get and set picks its record the same way (<see cref="DataManager"/> resolves the type once).
/// </summary>
public abstract class SharedRecord
{
    public abstract bool IsEvent { get; }
    /// <summary>
    /// A member belongs here only if DataGame and DataGameEvent both have the field; adding one
    /// needs an override in Main and in Event.
    /// </summary>
    public abstract float Coin { get; set; }
    public abstract int CurrentAge { get; set; }
    public abstract int CurrentBattle { get; set; }
    public abstract bool CharacterSecondUnlocked { get; set; }
    public abstract bool CharacterThirdUnlocked { get; set; }
    public abstract float CurrentLevelFoodProduction { get; set; }
    public abstract float CurrentLevelCastleHealth { get; set; }
    public abstract int CurrentCoinGetByRewardAds { get; set; }

    /// <summary>The campaign record of <paramref name="owner"/>, read afresh each time (loading replaces it).</summary>
    internal sealed class Main(DataManager owner) : SharedRecord
    {
        public override bool IsEvent => false;
        /// <summary>
        /// With 100 campaign coins, Coin += 50 reads 100 from _data and stores 150 there, leaving
        /// the event's coins alone. The shared Coin variable is not written here, so it has to be
        /// updated separately.
        /// </summary>
        public override float Coin { get => owner._data.Coin; set => owner._data.Coin = value; }
        public override int CurrentAge { get => owner._data.CurrentAge; set => owner._data.CurrentAge = value; }
        public override int CurrentBattle { get => owner._data.CurrentBattle; set => owner._data.CurrentBattle = value; }
        public override bool CharacterSecondUnlocked { get => owner._data.CharacterSecondUnlocked; set => owner._data.CharacterSecondUnlocked = value; }
        public override bool CharacterThirdUnlocked { get => owner._data.CharacterThirdUnlocked; set => owner._data.CharacterThirdUnlocked = value; }
        public override float CurrentLevelFoodProduction { get => owner._data.CurrentLevelFoodProduction; set => owner._data.CurrentLevelFoodProduction = value; }
        public override float CurrentLevelCastleHealth { get => owner._data.CurrentLevelCastleHealth; set => owner._data.CurrentLevelCastleHealth = value; }
        public override int CurrentCoinGetByRewardAds { get => owner._data.CurrentCoinGetByRewardAds; set => owner._data.CurrentCoinGetByRewardAds = value; }
    }

    /// <summary>The live-event record of <paramref name="owner"/>.</summary>
    internal sealed class Event(DataManager owner) : SharedRecord
    {
        public override bool IsEvent => true;
        /// <summary>
        /// Going through owner on each access keeps a cached adapter valid after LoadState assigns
        /// a new _dataEvent; a stored reference to the old record would take writes that SaveData
        /// no longer saves.
        /// </summary>
        public override float Coin { get => owner._dataEvent.Coin; set => owner._dataEvent.Coin = value; }
        public override int CurrentAge { get => owner._dataEvent.CurrentAge; set => owner._dataEvent.CurrentAge = value; }
        public override int CurrentBattle { get => owner._dataEvent.CurrentBattle; set => owner._dataEvent.CurrentBattle = value; }
        public override bool CharacterSecondUnlocked { get => owner._dataEvent.CharacterSecondUnlocked; set => owner._dataEvent.CharacterSecondUnlocked = value; }
        public override bool CharacterThirdUnlocked { get => owner._dataEvent.CharacterThirdUnlocked; set => owner._dataEvent.CharacterThirdUnlocked = value; }
        public override float CurrentLevelFoodProduction { get => owner._dataEvent.CurrentLevelFoodProduction; set => owner._dataEvent.CurrentLevelFoodProduction = value; }
        public override float CurrentLevelCastleHealth { get => owner._dataEvent.CurrentLevelCastleHealth; set => owner._dataEvent.CurrentLevelCastleHealth = value; }
        public override int CurrentCoinGetByRewardAds { get => owner._dataEvent.CurrentCoinGetByRewardAds; set => owner._dataEvent.CurrentCoinGetByRewardAds = value; }
    }
}
