/*
 * Holds three food prices and picks one by unit order; an order other than Medium or Large gets
 * the first price.
 */
namespace Brenmor.DataConfigGame;

/// <summary>Food prices of the three unit orders.</summary>
public sealed record FoodProduceEntity(float FoodProduceOne, float FoodProduceTwo, float FoodProduceThree)
{
    public float PriceOf(UnitOrder order) => order switch
    {
        UnitOrder.Medium => FoodProduceTwo,
        UnitOrder.Large => FoodProduceThree,
        _ => FoodProduceOne,
    };
}
