using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>The air-drop plane in the battle world: where it is, what it carries and which way it faces.</summary>
public sealed class AirDropPlane : Component
{
    public bool Visible { get; set; }
    /// <summary><see cref="AirDrop.RewardGem"/> or <see cref="AirDrop.RewardCoin"/>.</summary>
    public int TypeReward { get; private set; }
    /// <summary>Unit vector of the flight; the model faces along it.</summary>
    public Vector3 Direction { get; private set; }
    /// <summary>The coins a coin plane pays, shown beside it.</summary>
    public string CoinText { get; private set; } = "";
    public bool ShowsGem => TypeReward == AirDrop.RewardGem;

    public void Init(int typeReward, Vector3 direction, float coin)
    {
        TypeReward = typeReward;
        Direction = direction == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(direction);
        CoinText = Constant.ConvertNumber(coin);
    }
}
