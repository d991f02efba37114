/*
 * Gives gun builders one place to get materials: some are passed through from the scenery palette,
 * the rest are created here.
 */
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Weapons;

/// <summary>The scenery palette's gun materials and the few only guns need: brass, shell plastic, polymer, scope glass, flame.</summary>
public sealed class GunMaterials(SceneryMaterials scenery)
{
    public SceneryMaterials Scenery { get; } = scenery;
    /// <summary>
    /// This and the next four forward to the scenery's own materials, so altering one changes the
    /// scenery that uses it too.
    /// </summary>
    public Material Metal => Scenery.GunMetal;
    public Material Wood => Scenery.GunWood;
    public Material Olive => Scenery.Camouflage;
    public Material Glove => Scenery.Glove;
    public Material Sleeve => Scenery.Sleeve;
    /// <summary>
    /// From here on each material is created once per GunMaterials, so guns share them only if they
    /// share the instance.
    /// </summary>
    public Material Brass { get; } = new("Brass", MaterialKind.Metal, Color.FromHex(0xB8913A)) { DetailColor = Color.FromHex(0x8A6A2A), Roughness = 0.3f };
    public Material ShellRed { get; } = new("Shell plastic", MaterialKind.Plain, Color.FromHex(0x9A2A20)) { Roughness = 0.6f };
    public Material Polymer { get; } = new("Polymer", MaterialKind.Plain, Color.FromHex(0x26282A)) { Roughness = 0.7f };
    public Material Tan { get; } = new("Tan polymer", MaterialKind.Plain, Color.FromHex(0x8F7D5C)) { Roughness = 0.75f };
    /// <summary>
    /// The lowest roughness set here, for a glossy lens; Scorch, at 1, is the fully matt opposite.
    /// </summary>
    public Material Lens { get; } = new("Scope lens", MaterialKind.Plain, Color.FromHex(0x27405A)) { Roughness = 0.05f };
    public Material Flame { get; } = new("Muzzle flame", MaterialKind.Emissive, Color.FromHex(0xFFC46A));
    public Material Signal { get; } = new("Signal red", MaterialKind.Emissive, Color.FromHex(0xFF3020));
    public Material Scorch { get; } = new("Bullet mark", MaterialKind.Plain, Color.FromHex(0x16130F)) { Roughness = 1f };
}
