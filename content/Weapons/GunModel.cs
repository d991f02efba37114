using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// A gun's model as placed in a scene: its root (gun space: +Z along the barrel, the grip near the origin), the
/// parts its clips move (barrels, cylinder, pump, magazine, lever, bolt, rocket), the rounds shown in it and
/// where its muzzles and ejection port are.
/// </summary>
public sealed class GunModel
{
    public const string Barrels = "Barrels";
    public const string Cylinder = "Cylinder";
    public const string Pump = "Pump";
    public const string Magazine = "Magazine";
    public const string Lever = "Lever";
    public const string Bolt = "Bolt";
    public const string Rocket = "Rocket";

    public required SceneObject Root { get; init; }
    public required IReadOnlyDictionary<string, SceneObject> Parts { get; init; }

    /// <summary>Muzzles in gun space: the left barrel first for a two-barrel gun.</summary>
    public required IReadOnlyList<Vector3> Muzzles { get; init; }

    public required Vector3 ShellPort { get; init; }

    /// <summary>The rounds shown in the cylinder or magazine, in the order bullet 1 to bullet 6.</summary>
    public required IReadOnlyList<SceneObject> Rounds { get; init; }

    /// <summary>The shell held up to the loading port, hidden until a reload shows it.</summary>
    public SceneObject? HandShell { get; init; }

    public SceneObject? Part(string name) => Parts.GetValueOrDefault(name);
}
