/*
 * Advances bodies by one step of length h in two passes: the first applies forces, gravity and
 * drag to the velocities of awake, non-kinematic bodies, the second moves those bodies one after
 * another. Moving a body alternates short position pieces with gathering its contacts and solving
 * them, then updates its sleep timer. The contact buffers are shared by all bodies, so one body's
 * contacts must be solved before the next are gathered. A body's impulses also act at once on the
 * moving bodies it touches, so later bodies in the list start from velocities already changed by
 * earlier ones.
 */
using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Steps rigid bodies: integrates velocities, moves each body in short enough pieces that it cannot skip
/// through thin geometry, and resolves its contacts with sequential impulses (bounce, friction) and a
/// positional push-out.
/// </summary>
internal sealed class BodySolver
{
    private const int VelocityIterations = 6;
    private const float BounceThreshold = 1f;
    private const float Slop = 0.005f;
    private const float SleepSpeed = 0.1f;
    private const float SleepSpin = 0.15f;
    private const float SleepDelay = 0.5f;
    private const float MaxSpin = 50f;
    private const float WakeSpeed = 0.5f;

    private readonly PhysicsWorld _world;
    // reuse: scratch buffers of the narrow phase and the solver.
    private readonly PhysicsShape[] _candidates = new PhysicsShape[64];
    private readonly Contact[] _shapeContacts = new Contact[16];
    /// <summary>
    /// Filled from index 0 by GatherContacts, then updated in place by Solve. Entries past the
    /// returned count are leftovers and must not be read.
    /// </summary>
    private readonly BodyContact[] _contacts = new BodyContact[64];

    public BodySolver(PhysicsWorld world) => _world = world;

    public void Step(List<DynamicBody> bodies, float h, Vector3 gravity)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsSleeping || b.IsKinematic) continue;
            IntegrateVelocity(b, h, gravity);
        }
        // A separate pass, so that a contact reads the other body's velocity with this step's
        // gravity and forces already in it.
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsSleeping || b.IsKinematic) continue;
            Advance(b, h);
        }
    }

    private static void IntegrateVelocity(DynamicBody b, float h, Vector3 gravity)
    {
        var v = b.Velocity;
        var w = b.AngularVelocity;
        if (b.UseGravity) v += gravity * h;
        v += b.AccumulatedForce * (h / b.Mass);
        w += b.ApplyInverseInertia(b.AccumulatedTorque) * h;
        // Dividing by 1 + drag * h keeps the factor between 0 and 1 for any non-negative drag, so
        // damping cannot reverse the motion: drag 2 with h 0.02 gives about 0.96.
        v *= 1f / (1f + b.Drag * h);
        w *= 1f / (1f + b.AngularDrag * h);
        var spin = w.Length();
        if (spin > MaxSpin) w *= MaxSpin / spin;
        b.SetVelocities(v, w);
    }

    private void Advance(DynamicBody b, float h)
    {
        var travel = b.Velocity.Length() * h;
        // A piece covers at most half the smallest extent until the cap of 16 is reached: travel
        // 0.5 with extent 0.2 gives 0.5 / 0.1 = 5 pieces. The lower bound keeps a resting body at
        // one piece, so its contacts are still solved.
        var pieces = Math.Clamp((int)MathF.Ceiling(travel / (0.5f * b.SmallestExtent)), 1, 16);
        var dt = h / pieces;
        for (var p = 0; p < pieces; p++)
        {
            // Velocity is read again for each piece, so a bounce or stop solved in one piece
            // steers the next.
            b.Integrate(b.Velocity * dt, b.AngularVelocity, dt);
            var count = GatherContacts(b);
            if (count > 0) Solve(b, count, dt);
        }
        // Both speeds must stay low for SleepDelay in a row; one faster step restarts the timer.
        if (b.Velocity.LengthSquared() < SleepSpeed * SleepSpeed && b.AngularVelocity.LengthSquared() < SleepSpin * SleepSpin)
        {
            b.SleepTimer += h;
            if (b.SleepTimer >= SleepDelay) b.Sleep();
        }
        else
        {
            b.SleepTimer = 0f;
        }
    }

    private int GatherContacts(DynamicBody b)
    {
        var count = 0;
        var shapes = b.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var own = shapes[s];
            if (own.IsTrigger || own.World == null) continue;
            var candidates = _world.CollectSolids(own.WorldBounds.Expanded(0.01f), Layers.All, own, _candidates);
            for (var c = 0; c < candidates; c++)
            {
                var other = _candidates[c];
                var n = ShapeContactsFor(own, other);
                for (var k = 0; k < n && count < _contacts.Length; k++)
                {
                    // The impulse sums are not set here and so start at zero, which Solve relies
                    // on: nothing carries over from the previous piece.
                    _contacts[count++] = new BodyContact
                    {
                        Contact = _shapeContacts[k],
                        Own = own,
                        Other = other,
                        Friction = (own.Friction + other.Friction) * 0.5f,
                        Bias = (own.Bounciness + other.Bounciness) * 0.5f, // restitution until Solve turns it into a target speed
                    };
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Writes one pair's contacts to the start of _shapeContacts and returns how many; the next
    /// call overwrites them, so the caller copies them first.
    /// </summary>
    private int ShapeContactsFor(PhysicsShape own, PhysicsShape other)
    {
        switch (own.Kind)
        {
            case ShapeKind.Sphere:
                if (!ShapeContacts.SphereVsShape(own.WorldCenter, own.WorldRadius, other, 0f, out var c)) return 0;
                _shapeContacts[0] = c;
                return 1;
            case ShapeKind.Capsule:
            {
                // Both end spheres, so a capsule lying on the ground rests on two points.
                var n = 0;
                if (ShapeContacts.SphereVsShape(own.SegmentA, own.WorldRadius, other, 0f, out c)) _shapeContacts[n++] = c;
                if (ShapeContacts.SphereVsShape(own.SegmentB, own.WorldRadius, other, 0f, out c)) _shapeContacts[n++] = c;
                // Neither end touches when the capsule lies across something narrow, so the whole
                // segment is tested for a contact along its middle.
                if (n == 0 && ShapeContacts.CapsuleVsShape(own.SegmentA, own.SegmentB, own.WorldRadius, other, 0f, out c)) _shapeContacts[n++] = c;
                return n;
            }
            default:
                return ShapeContacts.BoxVsShape(own, other, _shapeContacts);
        }
    }

    /// <summary>
    /// Works on local copies of this body's velocities, written back after the iterations, while a
    /// touched body's velocities change immediately through PushOther. Positions stay put until the
    /// final push-out, which keeps the arms and masses computed up front valid.
    /// </summary>
    private void Solve(DynamicBody b, int count, float dt)
    {
        var invMass = 1f / b.Mass;
        var com = b.WorldCenterOfMass;
        var invInertia = b.WorldInverseInertia();
        var v = b.Velocity;
        var w = b.AngularVelocity;

        for (var k = 0; k < count; k++)
        {
            ref var bc = ref _contacts[k];
            var n = bc.Contact.Normal;
            bc.Arm = bc.Contact.Point - com;
            bc.NormalSpin = Vector3.TransformNormal(Vector3.Cross(bc.Arm, n), invInertia);
            var vn = Vector3.Dot(v + Vector3.Cross(w, bc.Arm) - OtherVelocity(bc), n);
            // Waking comes before the mass below, because MovableOther treats a sleeping body as
            // immovable.
            if (vn < -WakeSpeed && bc.Other.Body is { IsSleeping: true } sleeper) sleeper.WakeUp(); // hit hard enough to move it
            // Holds the speed gained along the normal per unit of impulse, an inverse mass, hence
            // the division by it later.
            bc.NormalMass = invMass + Vector3.Dot(n, Vector3.Cross(bc.NormalSpin, bc.Arm)) + OtherResponse(MovableOther(bc), bc.Contact.Point, n);
            // The target uses the approach speed before any impulse: restitution 0.5 at vn = -4
            // gives 2. Slower approaches get 0, so resting contacts do not keep bouncing.
            bc.Bias = vn < -BounceThreshold ? -bc.Bias * vn : 0f;
        }

        for (var iter = 0; iter < VelocityIterations; iter++)
        {
            for (var k = 0; k < count; k++)
            {
                ref var bc = ref _contacts[k];
                var other = MovableOther(bc);
                var n = bc.Contact.Normal;
                var p = bc.Contact.Point;
                var r = bc.Arm;
                var vn = Vector3.Dot(v + Vector3.Cross(w, r) - OtherVelocity(bc), n);
                // The running sum is clamped, not the increment, so a later iteration may take
                // back an earlier push but the contact never pulls. With a sum of 5, a change of
                // -7 ends at 0 and applies -5.
                var newImpulse = MathF.Max(bc.NormalImpulse + (bc.Bias - vn) / bc.NormalMass, 0f);
                var dj = newImpulse - bc.NormalImpulse;
                bc.NormalImpulse = newImpulse;
                v += n * (dj * invMass);
                w += bc.NormalSpin * dj;
                if (other != null) PushOther(other, p, n * dj);

                // Measured again because the normal impulse has just changed the velocities.
                var rel = v + Vector3.Cross(w, r) - OtherVelocity(bc);
                var tangential = rel - n * Vector3.Dot(rel, n);
                var speed = tangential.Length();
                if (speed < 1e-5f) continue;
                var t = tangential / speed;
                var tSpin = Vector3.TransformNormal(Vector3.Cross(r, t), invInertia);
                var kt = invMass + Vector3.Dot(t, Vector3.Cross(tSpin, r)) + OtherResponse(other, p, t);
                var total = bc.FrictionImpulse - t * (speed / kt);
                var limit = bc.Friction * bc.NormalImpulse;
                var mag = total.Length();
                // Friction is capped by the normal impulse gathered so far: friction 0.5 and
                // impulse 6 allow 3, so a total of length 4 is scaled by 0.75.
                if (mag > limit) total *= limit / mag;
                var change = total - bc.FrictionImpulse;
                bc.FrictionImpulse = total;
                v += change * invMass;
                w += Vector3.TransformNormal(Vector3.Cross(r, change), invInertia);
                if (other != null) PushOther(other, p, change);
            }
        }

        w *= 1f / (1f + b.RollingResistance * dt);
        b.SetVelocities(v, w);

        // Push out of what is left of the overlap; a shared correction keeps stacked contacts from adding up.
        var correction = Vector3.Zero;
        for (var k = 0; k < count; k++)
        {
            ref var bc = ref _contacts[k];
            // Only what earlier corrections have not covered is added: two floor contacts 0.025
            // deep lift the body by 0.02 once. The slop left over keeps the contact alive instead
            // of flickering.
            var need = bc.Contact.Depth - Slop - Vector3.Dot(correction, bc.Contact.Normal);
            if (need > 0f) correction += bc.Contact.Normal * need;
        }
        if (correction.LengthSquared() > 0f)
        {
            // Against one other moving body only, the lighter one gives way more; anything else fixed takes it all.
            var other = MovableOther(_contacts[0]);
            for (var k = 1; k < count && other != null; k++)
                if (MovableOther(_contacts[k]) != other) other = null;
            // A body of mass 1 against one of mass 3 takes 1 / (1 + 1/3) = 0.75 of the correction,
            // the other 0.25.
            var share = other == null ? 1f : invMass / (invMass + 1f / other.Mass);
            b.Translate(correction * share);
            if (other != null) other.Translate(-correction * (1f - share));
        }
    }

    /// <summary>
    /// Null stands for infinite mass: static shapes, kinematic and sleeping bodies take no impulse
    /// or push-out.
    /// </summary>
    private static DynamicBody? MovableOther(in BodyContact bc)
    {
        var o = bc.Other.Body;
        return o != null && !o.IsKinematic && !o.IsSleeping ? o : null;
    }

    private static Vector3 OtherVelocity(in BodyContact bc)
    {
        var o = bc.Other.Body;
        // Kinematic bodies count here although they cannot be pushed, so a moving platform drags
        // what rests on it.
        return o != null && !o.IsSleeping ? o.GetPointVelocity(bc.Contact.Point) : Vector3.Zero;
    }

    private static float OtherResponse(DynamicBody? other, Vector3 p, Vector3 dir)
    {
        if (other == null) return 0f;
        var r = p - other.WorldCenterOfMass;
        return 1f / other.Mass + Vector3.Dot(dir, Vector3.Cross(other.ApplyInverseInertia(Vector3.Cross(r, dir)), r));
    }

    /// <summary>The opposite of an impulse on the body touched.</summary>
    private static void PushOther(DynamicBody other, Vector3 p, Vector3 impulse)
    {
        var ro = p - other.WorldCenterOfMass;
        // The impulse is the one this solver's body received, hence the minus signs.
        other.SetVelocities(other.Velocity - impulse / other.Mass, other.AngularVelocity - other.ApplyInverseInertia(Vector3.Cross(ro, impulse)));
    }
}
