using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// A touching point between a query shape and another shape. <see cref="Normal"/> points from the other
/// shape towards the query shape: moving the query shape by Normal × Depth separates them. Depth may be
/// slightly negative when a contact margin was asked for (near, not yet touching).
/// </summary>
internal struct Contact
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;

    public Contact(Vector3 point, Vector3 normal, float depth)
    {
        Point = point;
        Normal = normal;
        Depth = depth;
    }

    public readonly Contact Flipped => new(Point, -Normal, Depth);
}
