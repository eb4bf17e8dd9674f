using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>
/// Food in a battle as the toolbar keeps it: it starts at the first card's price minus 3, grows by the
/// production rate on game time (at most one food a tick) and is spent on unit calls.
/// </summary>
public sealed class BattleFoodModel
{
    private readonly float[] _prices = new float[3];

    public int Food { get; private set; }
    public float Progress { get; private set; }

    public float Price(UnitOrder order) => _prices[(int)order];

    /// <summary>Sets the battle's prices and the starting food.</summary>
    public void Begin(FoodProduceEntity prices)
    {
        _prices[0] = prices.FoodProduceOne;
        _prices[1] = prices.FoodProduceTwo;
        _prices[2] = prices.FoodProduceThree;
        Food = (int)MathF.Floor(prices.FoodProduceOne) - 3;
        Progress = 0f;
    }

    public void Produce(float rate, float dt)
    {
        Progress += rate * dt;
        if (Progress < 1f) return;
        Progress -= 1f;
        Food++;
    }

    /// <summary>The once-a-battle extra food that an advert or a ticket buys: the ceiling of the rate times 50.</summary>
    public static int ExtraFood(float rate) => (int)MathF.Ceiling(rate * 50f);

    public void AddFood(int amount) => Food += amount;

    public bool CanPay(UnitOrder order) => _prices[(int)order] <= Food;

    /// <summary>Pays for a unit; false, and nothing spent, when the food is short.</summary>
    public bool Spend(UnitOrder order)
    {
        if (!CanPay(order)) return false;
        Food -= (int)_prices[(int)order];
        return true;
    }
}
