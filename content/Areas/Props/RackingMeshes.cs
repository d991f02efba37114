using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Warehouse storage: pallets, pallets loaded with boxes, and a bay of pallet racking along X.</summary>
public static class RackingMeshes
{
    public const float BayLength = 5.4f;
    public const float BayDepth = 1.1f;
    public const float BayHeight = 4.2f;

    /// <summary>A bare wooden pallet, 1.2 by 1 m.</summary>
    public static Mesh Pallet()
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { -0.42f, 0f, 0.42f })
            b.Box(new Vector3(0, 0.05f, z), new Vector3(1.2f, 0.1f, 0.14f), Shade);
        b.Box(new Vector3(0, 0.13f, 0), new Vector3(1.2f, 0.04f, 1f), White);
        return b.Build("pallet");
    }

    /// <summary>A pallet stacked with wrapped cardboard boxes, about 1.3 m tall.</summary>
    public static PropSet LoadedPallet(SceneryMaterials m)
    {
        var load = new MeshBuilder();
        load.Box(new Vector3(0, 0.7f, 0), new Vector3(1.14f, 1.1f, 0.96f), new Color(1.3f, 1.15f, 0.95f));
        load.Box(new Vector3(-0.2f, 1.38f, 0.1f), new Vector3(0.6f, 0.26f, 0.6f), new Color(1.2f, 1.05f, 0.85f));
        return new PropSet((Pallet(), m.CrateWood), (load.Build("pallet load"), m.CrateWood));
    }

    /// <summary>One bay of racking: uprights at both ends, orange beams at three levels, and loads on the beams.</summary>
    public static PropSet Bay(SceneryMaterials m)
    {
        var h = BayLength * 0.5f;
        var frame = new MeshBuilder();
        foreach (var x in new[] { -h, h })
        {
            foreach (var z in new[] { -BayDepth * 0.5f, BayDepth * 0.5f })
                frame.Box(new Vector3(x, BayHeight * 0.5f, z), new Vector3(0.08f, BayHeight, 0.08f), White);
            frame.Box(new Vector3(x, BayHeight * 0.5f, 0), new Vector3(0.04f, BayHeight * 1.05f, 0.04f), Shade, Pitch(14));
        }
        var beams = new MeshBuilder();
        var loads = new MeshBuilder();
        var level = 0;
        foreach (var y in new[] { 0.15f, 1.6f, 3.05f })
        {
            foreach (var z in new[] { -BayDepth * 0.5f, BayDepth * 0.5f })
                beams.Box(new Vector3(0, y, z), new Vector3(BayLength, 0.12f, 0.06f), White);
            for (var i = 0; i < 3; i++)
            {
                // A gap here and there, so the racking is in use rather than full.
                if ((i + level * 2) % 5 == 4) continue;
                var x = -h + 0.9f + i * 1.8f;
                var tall = 0.8f + ((i + level) % 3) * 0.2f;
                loads.Box(new Vector3(x, y + 0.08f + 0.06f, 0), new Vector3(1.2f, 0.12f, 1f), Shade);
                loads.Box(new Vector3(x, y + 0.2f + tall * 0.5f, 0), new Vector3(1.1f, tall, 0.95f), new Color(1.3f, 1.15f, 0.95f));
            }
            level++;
        }
        return new PropSet((frame.Build("rack frame"), m.BarrelBlue), (beams.Build("rack beams"), m.BarrelRed), (loads.Build("rack loads"), m.CrateWood));
    }
}
