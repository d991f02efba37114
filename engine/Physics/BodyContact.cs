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
}
