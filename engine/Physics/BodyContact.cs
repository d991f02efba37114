namespace Ridgeback.Engine.Physics;

/// <summary>A contact of one rigid body with the solver's running impulse sums.</summary>
internal struct BodyContact
{
    public Contact Contact;
    public PhysicsShape Own;
    public PhysicsShape Other;
    public float Bias;
    public float Friction;
    public float NormalImpulse;
    public System.Numerics.Vector3 FrictionImpulse;
    // Fixed for the solve: lever arm, spin per unit normal impulse and the normal's effective mass.
    public System.Numerics.Vector3 Arm;
    public System.Numerics.Vector3 NormalSpin;
    public float NormalMass;
}
