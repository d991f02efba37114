using Ridgeback.Content.Scenery;

namespace Ridgeback.Content.Stores;

/// <summary>
/// One gun as the weapon store shows it: its name, price, the figures drawn as bars and the model it is built
/// from, the same meshes as the gun in the player's hands.
/// </summary>
/// <param name="Damage">Hit points taken by one hit.</param>
/// <param name="FireRate">Shots a second.</param>
/// <param name="Clip">Rounds a magazine holds.</param>
/// <param name="Range">Metres a shot carries.</param>
public sealed record ShelfGun(string Name, float Price, float Damage, float FireRate, int Clip, float Range,
    Func<SceneryMaterials, StructureBuilder> Model);
