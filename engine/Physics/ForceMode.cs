namespace Ridgeback.Engine.Physics;

/// <summary>
/// How an added force acts: <see cref="Force"/> and <see cref="Acceleration"/> act over the next step
/// (mass-dependent and mass-independent); <see cref="Impulse"/> and <see cref="VelocityChange"/> change the
/// velocity at once (mass-dependent and mass-independent).
/// </summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
