namespace Ridgeback.Engine.Rendering;

/// <summary>
/// A run of <see cref="RenderQueue.Items"/> that share mesh and material: one draw, instanced when
/// long enough. <paramref name="Distance"/> is its nearest item's, for drawing near to far;
/// <paramref name="Bounds"/> holds all its items.
/// </summary>
public readonly record struct DrawBatch(int Start, int Count, Mesh Mesh, Material Material, float Distance, Bounds Bounds);
