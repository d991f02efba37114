/*
 * Creates each material once per instance and hands out that same object on every read, so the
 * shapes wearing it share it. MissionObjects keeps one instance for all its placements; changing a
 * material during play would therefore show on each of its wearers. A surface that must vary by
 * itself needs its own material, as FlickeringLamp makes for its bulb.
 */
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Missions;

/// <summary>The surfaces only mission objects wear: the prisoner's clothes, the helicopter's paint, papers, the guide arrow.</summary>
internal sealed class MissionMaterials
{
    public Material PrisonerShirt { get; } = new("Prisoner shirt", MaterialKind.Plain, Color.FromHex(0x5B6B7A)) { Roughness = 0.95f };
    public Material PrisonerTrousers { get; } = new("Prisoner trousers", MaterialKind.Camouflage, Color.FromHex(0x6D6A4E)) { DetailColor = Color.FromHex(0x4E4C36), TextureScale = 6f };
    /// <summary>
    /// Also the ink of the typed lines in DocumentsModel, so a new hair colour changes the print.
    /// </summary>
    public Material Hair { get; } = new("Hair", MaterialKind.Plain, Color.FromHex(0x2A211A)) { Roughness = 1f };
    public Material Rope { get; } = new("Rope", MaterialKind.Plain, Color.FromHex(0xB59A6A));
    public Material HelicopterPaint { get; } = new("Helicopter paint", MaterialKind.Camouflage, Color.FromHex(0x56603F)) { DetailColor = Color.FromHex(0x3C4429), TextureScale = 0.5f, Roughness = 0.6f };
    public Material Rotor { get; } = new("Rotor", MaterialKind.Metal, Color.FromHex(0x222426)) { Roughness = 0.5f };
    public Material Paper { get; } = new("Paper", MaterialKind.Plain, Color.FromHex(0xE8E2D0));
    public Material Folder { get; } = new("Folder", MaterialKind.Plain, Color.FromHex(0x9A5A2E)) { Roughness = 0.9f };
    /// <summary>
    /// Colours are written 0xRRGGBB, here strongest in red; the crosses on the helicopter wear this
    /// too.
    /// </summary>
    public Material Stamp { get; } = new("Stamp", MaterialKind.Plain, Color.FromHex(0xB0231C));
    public Material Arrow { get; } = new("Guide arrow", MaterialKind.Emissive, Color.FromHex(0xFFC21F));
    public Material Beacon { get; } = new("Beacon", MaterialKind.Emissive, Color.FromHex(0xFF3B2A));
    public Material TankSteel { get; } = new("Tank steel", MaterialKind.Camouflage, Color.FromHex(0x5A5E43)) { DetailColor = Color.FromHex(0x40432E), TextureScale = 0.7f, Roughness = 0.7f };
    public Material Scorched { get; } = new("Scorched", MaterialKind.Metal, Color.FromHex(0x3A3632)) { DetailColor = Color.FromHex(0x201C18), Roughness = 0.9f };
    public Material Track { get; } = new("Track", MaterialKind.Metal, Color.FromHex(0x2B2A27)) { Roughness = 0.9f };
}
