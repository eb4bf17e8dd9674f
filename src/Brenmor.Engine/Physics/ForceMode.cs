namespace Brenmor.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force over one physics step: velocity changes by F / mass × step.</summary>
    Force,
    /// <summary>An acceleration over one physics step, mass ignored: velocity changes by A × step.</summary>
    Acceleration,
    /// <summary>A blow: velocity changes by F / mass.</summary>
    Impulse,
    /// <summary>Velocity changes by the vector itself.</summary>
    VelocityChange,
}
