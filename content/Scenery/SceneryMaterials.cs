/*
 * Holds the surfaces that AreaBuilder and GunModels draw with, each a kind, a base colour and
 * optional detail colour, roughness and texture scale. The properties are initialised once per
 * object and have no setter, so every read returns the same Material instance. Two
 * SceneryMaterials objects hold separate instances even where the values match, so code that wants
 * its pieces to share materials must pass one object round. PropMeshes colours its shapes only in
 * white and greys, which leaves the hue to the material chosen here.
 */
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Scenery;

/// <summary>The palette of outdoor places and guns: one instance each, so static pieces merge per material.</summary>
public sealed class SceneryMaterials
{
    /// <summary>
    /// AreaBuilder.Ground takes its surface as an argument, so a level can pass this or another of
    /// the ground materials.
    /// </summary>
    public Material Ground { get; } = new("Ground", MaterialKind.Ground, Color.FromHex(0x7D6B52)) { DetailColor = Color.FromHex(0x5F6E3B) };
    /// <summary>Crushed stone: the floor of a quarry.</summary>
    public Material Gravel { get; } = new("Gravel", MaterialKind.Ground, Color.FromHex(0x948C7C)) { DetailColor = Color.FromHex(0x7A7466) };
    /// <summary>
    /// AreaBuilder.Hills uses this for the whole ring, whatever surface the level's ground was
    /// given.
    /// </summary>
    public Material Hill { get; } = new("Hill", MaterialKind.Ground, Color.FromHex(0x6E6A50)) { DetailColor = Color.FromHex(0x56663A) };
    public Material DryGround { get; } = new("Dry ground", MaterialKind.Ground, Color.FromHex(0x9A8561)) { DetailColor = Color.FromHex(0x7A7446) };
    /// <summary>Mown grass between an airfield's paved strips.</summary>
    public Material Grass { get; } = new("Grass", MaterialKind.Ground, Color.FromHex(0x6A7446)) { DetailColor = Color.FromHex(0x4C6030) };
    /// <summary>Stony mountain ground, greyer and barer than the lowland dirt.</summary>
    public Material Scree { get; } = new("Scree", MaterialKind.Ground, Color.FromHex(0x857D6E)) { DetailColor = Color.FromHex(0x66684F) };
    /// <summary>Weathered cliff faces: grainy greys rather than the concrete's panel lines.</summary>
    public Material CliffRock { get; } = new("Cliff rock", MaterialKind.Sand, Color.FromHex(0x8E877C)) { TextureScale = 0.5f };
    public Material Asphalt { get; } = new("Asphalt", MaterialKind.Asphalt, Color.FromHex(0x47484A));
    public Material Concrete { get; } = new("Concrete", MaterialKind.Concrete, Color.FromHex(0xA8A296));
    /// <summary>
    /// Shares the concrete kind with Concrete and Trim, and is set apart by its colour and texture
    /// scale.
    /// </summary>
    public Material Plaster { get; } = new("Plaster", MaterialKind.Concrete, Color.FromHex(0xC9B99A)) { TextureScale = 1.5f };
    public Material Trim { get; } = new("Trim", MaterialKind.Concrete, Color.FromHex(0x8A857C));
    public Material Brick { get; } = new("Brick", MaterialKind.Brick, Color.FromHex(0x8E4B36)) { DetailColor = Color.FromHex(0xB5AC9C) };
    /// <summary>
    /// The plain kind with a dark colour; the low roughness is what sets it apart from matt
    /// surfaces such as Rubber at 1.
    /// </summary>
    public Material Glass { get; } = new("Glass", MaterialKind.Plain, Color.FromHex(0x1E262E)) { Roughness = 0.1f };
    public Material SheetMetal { get; } = new("Sheet metal", MaterialKind.Metal, Color.FromHex(0x85898A)) { DetailColor = Color.FromHex(0x7A4A2C), Roughness = 0.45f };
    public Material DarkMetal { get; } = new("Dark metal", MaterialKind.Metal, Color.FromHex(0x303335)) { DetailColor = Color.FromHex(0x4A3A2C), Roughness = 0.35f };
    public Material Rubber { get; } = new("Rubber", MaterialKind.Plain, Color.FromHex(0x1C1C1C)) { Roughness = 1f };
    public Material Timber { get; } = new("Timber", MaterialKind.Wood, Color.FromHex(0x7E6142)) { DetailColor = Color.FromHex(0x5A4330) };
    public Material CrateWood { get; } = new("Crate wood", MaterialKind.Wood, Color.FromHex(0xA07E4E)) { DetailColor = Color.FromHex(0x76593A) };
    /// <summary>
    /// AreaBuilder.Trees puts this on trunks and Leaves on crowns. A piece takes one material,
    /// which is why a tree is two meshes placed at the same spot, yaw and scale.
    /// </summary>
    public Material Bark { get; } = new("Bark", MaterialKind.Wood, Color.FromHex(0x4B3A2A)) { DetailColor = Color.FromHex(0x33271D), TextureScale = 3f };
    public Material Leaves { get; } = new("Leaves", MaterialKind.Foliage, Color.FromHex(0x45602E)) { DetailColor = Color.FromHex(0x2E4520) };
    /// <summary>
    /// Loose rocks scattered by AreaBuilder.Trees use the concrete kind, unlike CliffRock, which
    /// uses the sand kind.
    /// </summary>
    public Material Rock { get; } = new("Rock", MaterialKind.Concrete, Color.FromHex(0x8C877E)) { TextureScale = 0.6f };
    public Material Sandbag { get; } = new("Sandbag", MaterialKind.Sand, Color.FromHex(0xA79874));
    /// <summary>
    /// Also covers hard surfaces: GunModels.Launcher uses it for the tube. Sleeve and Helmet are
    /// the same kind with their own colours and texture scales.
    /// </summary>
    public Material Camouflage { get; } = new("Camouflage", MaterialKind.Camouflage, Color.FromHex(0x5F6742)) { DetailColor = Color.FromHex(0x3F4A2B) };
    /// <summary>
    /// The three barrel materials differ only in their colours, so one PropMeshes.Barrel mesh can
    /// serve them all.
    /// </summary>
    public Material BarrelRed { get; } = new("Red barrel", MaterialKind.Metal, Color.FromHex(0x8C2E22)) { DetailColor = Color.FromHex(0x5A3020), Roughness = 0.5f };
    public Material BarrelOlive { get; } = new("Olive barrel", MaterialKind.Metal, Color.FromHex(0x4E5A30)) { DetailColor = Color.FromHex(0x4A3A22), Roughness = 0.5f };
    public Material BarrelBlue { get; } = new("Blue barrel", MaterialKind.Metal, Color.FromHex(0x2E4B6B)) { DetailColor = Color.FromHex(0x4A3A2C), Roughness = 0.5f };
    /// <summary>
    /// The detail colour equals the base colour, so it brings in no second hue, unlike the brown
    /// details of the other metals.
    /// </summary>
    public Material GunMetal { get; } = new("Gun metal", MaterialKind.Metal, Color.FromHex(0x2A2C2E)) { DetailColor = Color.FromHex(0x2A2C2E), Roughness = 0.3f, TextureScale = 4f };
    public Material GunWood { get; } = new("Gun wood", MaterialKind.Wood, Color.FromHex(0x8A4F2A)) { DetailColor = Color.FromHex(0x5C321A), TextureScale = 6f, Roughness = 0.5f };
    /// <summary>
    /// Kept apart from Glove because GunModels.Hands fetches a separate mesh builder for each
    /// material, one for the forearms and one for the hands.
    /// </summary>
    public Material Sleeve { get; } = new("Sleeve", MaterialKind.Camouflage, Color.FromHex(0x66704A)) { DetailColor = Color.FromHex(0x434D2E), TextureScale = 8f };
    public Material Glove { get; } = new("Glove", MaterialKind.Plain, Color.FromHex(0x2B2A27)) { Roughness = 0.9f };
    public Material Skin { get; } = new("Skin", MaterialKind.Plain, Color.FromHex(0xB8876A)) { Roughness = 0.8f };
    public Material Helmet { get; } = new("Helmet", MaterialKind.Camouflage, Color.FromHex(0x525A38)) { DetailColor = Color.FromHex(0x3A4128), TextureScale = 6f };
    /// <summary>
    /// The emissive kind would apply to a whole piece, so PropMeshes.LampHead is a separate mesh
    /// from the post and can carry this alone.
    /// </summary>
    public Material Lamp { get; } = new("Lamp", MaterialKind.Emissive, Color.FromHex(0xFFE7B0));
    public Material Water { get; } = new("Water", MaterialKind.Plain, Color.FromHex(0x3F5A5C)) { Roughness = 0.12f };
}
