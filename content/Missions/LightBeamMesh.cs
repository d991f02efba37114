using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Missions;

/// <summary>Builds the cone a <see cref="LightbeamSettings"/> record describes, hanging down from its top: rings of quads, open at both ends.</summary>
internal static class LightBeamMesh
{
    public static Mesh Build(LightbeamSettings settings)
    {
        var b = new MeshBuilder();
        var rings = Math.Max(1, settings.SubdivisionsHeight);
        var step = settings.Length / rings;
        for (var i = 0; i < rings; i++)
        {
            var top = settings.RadiusTop + (settings.RadiusBottom - settings.RadiusTop) * i / rings;
            var bottom = settings.RadiusTop + (settings.RadiusBottom - settings.RadiusTop) * (i + 1) / rings;
            b.Cylinder(new Vector3(0f, -step * (i + 0.5f), 0f), bottom, step, Color.White, null, Math.Max(3, settings.Subdivisions), top, false);
        }
        return b.Build("light beam");
    }
}
