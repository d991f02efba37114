using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Scenery;

/// <summary>
/// A soldier in parts that move: pelvis, thighs, shins with boots, torso with its vest, head with the helmet,
/// two arms and the rifle they hold. Each part's meshes are in the part's own space, its pivot at the joint
/// it turns about; <see cref="SoldierFigure"/> puts them together. The meshes are made once and shared by
/// every soldier, so the renderer draws all soldiers' copies of a part in one instanced call.
/// </summary>
public sealed class SoldierModel
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    // Where each joint sits in its parent part, the figure standing with its feet at the origin facing +Z.
    public static readonly Vector3 PelvisAt = new(0f, 0.95f, 0f);
    public static readonly Vector3 ThighAt = new(0.11f, -0.03f, 0f);
    public static readonly Vector3 KneeAt = new(0f, -0.45f, 0f);
    public static readonly Vector3 WaistAt = new(0f, 0.08f, 0f);
    public static readonly Vector3 NeckAt = new(0f, 0.52f, 0f);
    /// <summary>Between the shoulders: the arms and the rifle turn about it to aim.</summary>
    public static readonly Vector3 ShouldersAt = new(0f, 0.42f, 0.02f);
    public static readonly Vector3 RifleAt = new(0.12f, -0.05f, 0.3f);
    /// <summary>The rifle's muzzle in the rifle's space.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.01f, 0.7f);

    /// <summary>Beyond this many metres from the camera a soldier is drawn with <see cref="Far"/>'s meshes.</summary>
    public const float FarDistance = 12f;

    public SoldierModel(SceneryMaterials m) : this(m, Detail.Fine) => Far = new SoldierModel(m, Detail.Plain);

    private SoldierModel(SceneryMaterials m, Detail d)
    {
        Pelvis = Part(b => b.For(m.Camouflage).Box(Vector3.Zero, new Vector3(0.34f, 0.2f, 0.22f), White),
            b => b.For(m.Rubber).Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.05f, 0.24f), White));
        Thigh = Part(b => b.For(m.Camouflage).Capsule(new Vector3(0f, -0.22f, 0f), 0.085f, 0.56f, White, segments: d.Round, rings: d.Rings));
        Shin = Part(b => b.For(m.Camouflage).Capsule(new Vector3(0f, -0.2f, 0f), 0.07f, 0.46f, Shade, segments: d.Round, rings: d.Rings),
            b => b.For(m.Rubber).Box(new Vector3(0f, -0.42f, 0.04f), new Vector3(0.13f, 0.13f, 0.27f), White));
        Torso = Part(b => b.For(m.Camouflage).Box(new Vector3(0f, 0.26f, 0f), new Vector3(0.42f, 0.52f, 0.24f), White),
            b => b.For(m.Sandbag)
                .Box(new Vector3(0f, 0.27f, 0f), new Vector3(0.45f, 0.36f, 0.29f), Shade)
                .Box(new Vector3(-0.1f, 0.16f, 0.16f), new Vector3(0.1f, 0.12f, 0.06f), White)
                .Box(new Vector3(0.1f, 0.16f, 0.16f), new Vector3(0.1f, 0.12f, 0.06f), White));
        Head = Part(b => b.For(m.Skin)
                .Cylinder(new Vector3(0f, 0.04f, 0f), 0.05f, 0.1f, White, segments: d.Neck)
                .Ellipsoid(new Vector3(0f, 0.15f, 0.01f), new Vector3(0.1f, 0.12f, 0.11f), White, null, d.Round, d.HeadRings),
            b => b.For(m.Helmet)
                .Ellipsoid(new Vector3(0f, 0.2f, 0f), new Vector3(0.13f, 0.09f, 0.14f), White, null, d.Helmet, d.HelmetRings)
                .Cylinder(new Vector3(0f, 0.19f, 0f), 0.145f, 0.02f, Shade, segments: d.Helmet));
        RightArm = Arm(m, d, new Vector3(0.23f, 0f, 0f), new Vector3(0.26f, -0.25f, 0.08f), new Vector3(0.12f, -0.12f, 0.26f));
        LeftArm = Arm(m, d, new Vector3(-0.23f, 0f, 0f), new Vector3(-0.19f, -0.22f, 0.26f), new Vector3(0.1f, -0.06f, 0.6f));
        Rifle = Part(b => b.For(m.GunMetal)
                .Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.08f, 0.34f), White)
                .Box(new Vector3(0f, 0.01f, 0.45f), new Vector3(0.024f, 0.024f, 0.5f), White)
                .Box(new Vector3(0f, -0.1f, 0.12f), new Vector3(0.03f, 0.14f, 0.07f), White, Pitch(18f)),
            b => b.For(m.GunWood)
                .Box(new Vector3(0f, -0.02f, -0.26f), new Vector3(0.045f, 0.09f, 0.3f), White, Pitch(-6f))
                .Box(new Vector3(0f, -0.005f, 0.3f), new Vector3(0.058f, 0.055f, 0.22f), White)
                .Box(new Vector3(0f, -0.08f, -0.06f), new Vector3(0.032f, 0.1f, 0.045f), White, Pitch(-18f)));
    }

    public IReadOnlyList<(Mesh Mesh, Material Material)> Pelvis { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> Thigh { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> Shin { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> Torso { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> Head { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> RightArm { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> LeftArm { get; }
    public IReadOnlyList<(Mesh Mesh, Material Material)> Rifle { get; }

    /// <summary>The same soldier with fewer facets, part for part and material for material; null on the plain model itself.</summary>
    public SoldierModel? Far { get; }

    /// <summary>How finely the round parts are faceted: sides around, and rings from end to end.</summary>
    private sealed record Detail(int Round, int Rings, int HeadRings, int Neck, int Helmet, int HelmetRings, int Hand, int HandRings)
    {
        // Limbs rounded in two rings an end: a squad in view is a third of a level's triangles.
        public static readonly Detail Fine = new(8, 4, 6, 6, 10, 5, 6, 4);
        // Beyond a dozen metres a limb is a few pixels wide.
        public static readonly Detail Plain = new(5, 2, 3, 4, 6, 3, 4, 2);
    }

    // An arm in the space between the shoulders: the upper arm to the elbow, the forearm to the gloved hand.
    private static IReadOnlyList<(Mesh, Material)> Arm(SceneryMaterials m, Detail d, Vector3 shoulder, Vector3 elbow, Vector3 hand) =>
        Part(b => b.For(m.Camouflage).Limb(shoulder, elbow, 0.065f, White, d.Round, d.Rings).Limb(elbow, hand, 0.055f, Shade, d.Round, d.Rings),
            b => b.For(m.Glove).Sphere(hand, 0.055f, White, d.Hand, d.HandRings));

    private static IReadOnlyList<(Mesh, Material)> Part(params Action<StructureBuilder>[] pieces)
    {
        var s = new StructureBuilder();
        foreach (var piece in pieces) piece(s);
        return s.Build("Soldier");
    }
}
