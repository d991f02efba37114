using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Stores;

/// <summary>
/// One gun as the weapon store shows it: its name, price, the figures drawn as bars, and how to place its model
/// (the same meshes as the gun in the player's hands, without the hands) under a parent.
/// </summary>
/// <param name="Damage">Hit points one shot can take.</param>
/// <param name="FireRate">Shots a second.</param>
/// <param name="Clip">Rounds a magazine holds.</param>
/// <param name="Range">Metres a shot carries.</param>
/// <param name="PlaceModel">Places the display model under the given parent and returns its root.</param>
public sealed record ShelfGun(string Name, float Price, float Damage, float FireRate, int Clip, float Range,
    Func<Scene, SceneObject, SceneObject> PlaceModel);
