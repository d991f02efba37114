namespace Ridgeback.Engine.Rendering;

/// <summary>The procedural texture a material's surface is painted with (computed by the renderer, no image files).</summary>
public enum MaterialKind
{
    Plain = 0,
    /// <summary>Dirt with patches of grass, in world space.</summary>
    Ground = 1,
    Concrete = 2,
    Metal = 3,
    /// <summary>Blotches of the colour, the detail colour and darker shades.</summary>
    Camouflage = 4,
    Wood = 5,
    Brick = 6,
    Asphalt = 7,
    Sand = 8,
    /// <summary>Leaves: dense noise of the colour and the detail colour.</summary>
    Foliage = 9,
    /// <summary>Glows with its colour, unlit and unfogged (muzzle flash, lamps).</summary>
    Emissive = 10,
}
