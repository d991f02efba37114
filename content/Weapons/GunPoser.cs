using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// Poses a held gun for its clips: the pivot between the gun's object and its model (the controller moves the
/// object itself), and the model's moving parts. Every pose starts from rest, so a clip cut short by the next
/// one never leaves a cylinder open or a magazine hanging.
/// </summary>
internal sealed class GunPoser
{
    private readonly Transform _pivot;
    private readonly List<(Transform Part, Vector3 Position, Quaternion Rotation)> _parts = new();

    public GunPoser(SceneObject pivot, GunModel model)
    {
        _pivot = pivot.Transform;
        foreach (var part in model.Parts.Values)
            _parts.Add((part.Transform, part.Transform.LocalPosition, part.Transform.LocalRotation));
        Model = model;
    }

    public GunModel Model { get; }

    /// <summary>Everything back at rest, then the pivot moved by <paramref name="offset"/> and turned by <paramref name="euler"/> degrees.</summary>
    public void Pose(Vector3 offset, Vector3 euler)
    {
        foreach (var (part, position, rotation) in _parts)
        {
            part.LocalPosition = position;
            part.LocalRotation = rotation;
        }
        _pivot.LocalPosition = offset;
        _pivot.LocalRotation = EulerMath.FromEuler(euler);
    }

    /// <summary>Moves and turns a part from its rest pose; nothing when the model has no such part.</summary>
    public void Part(string name, Vector3 offset, Vector3 euler)
    {
        if (Model.Part(name) is not { } part) return;
        foreach (var (t, position, rotation) in _parts)
        {
            if (t != part.Transform) continue;
            t.LocalPosition = position + offset;
            t.LocalRotation = rotation * EulerMath.FromEuler(euler);
            return;
        }
    }
}
