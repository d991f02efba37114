namespace Ridgeback.Engine.Physics;

/// <summary>A solid shape of a moving body entered or left a trigger shape.</summary>
public readonly struct ContactEvent
{
    public ContactEvent(PhysicsShape trigger, PhysicsShape other, bool entered)
    {
        Trigger = trigger;
        Other = other;
        Entered = entered;
    }

    public PhysicsShape Trigger { get; }
    public PhysicsShape Other { get; }
    public bool Entered { get; }
}
