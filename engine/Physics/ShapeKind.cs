/*
 * Picks the contact or ray test for a shape.
 */
namespace Ridgeback.Engine.Physics;

public enum ShapeKind { Box, Sphere, Capsule }
