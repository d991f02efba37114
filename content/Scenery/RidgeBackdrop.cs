/*
 * Sets up a still scene in one call: sky, fog and ambient settings, a camera looking along +Z, a
 * low sun and a single ridge mesh some 400 units away. Nothing is kept or returned, so the scene
 * owns all that is built.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>
/// A camera looking at a dark ridge against a low morning sun: the backdrop of the start-up and
/// menu screens.
/// </summary>
public static class RidgeBackdrop
{
    public static void Build(Scene scene)
    {
        // These settings belong to the scene's render system, so values written here replace those
        // already set on it.
        var settings = scene.GetSystem<RenderSystem>().Settings;
        settings.SkyZenithColor = Color.FromHex(0x2D4F7C);
        settings.SkyHorizonColor = Color.FromHex(0xE3B98A);
        settings.FogColor = Color.FromHex(0xD9AE84);
        settings.FogDensity = 0.0026f;
        settings.AmbientSkyColor = Color.FromHex(0x8D9BB5);
        settings.AmbientGroundColor = Color.FromHex(0x4A3E34);
        settings.AmbientIntensity = 0.45f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 3f, 0f);
        // With +Z as forward, a negative pitch tilts the view up, here by 4 degrees.
        camera.Transform.EulerAngles = new Vector3(-4f, 0f, 0f);
        camera.Add(new Camera { FieldOfView = 55f, FarClip = 900f });

        var sun = scene.CreateObject("Sun");
        // Yaw 200 turns the light mostly towards -Z, back at the camera, so the ridge is lit from
        // behind and reads as a dark outline.
        sun.Transform.EulerAngles = new Vector3(8f, 200f, 0f);
        sun.Add(new Light { Color = Color.FromHex(0xFFD2A0), Intensity = 1.1f, Shadows = false });

        var rock = new Material("Ridge", MaterialKind.Ground, Color.FromHex(0x3B3A36)) { DetailColor = Color.FromHex(0x2F3A26) };
        var ridge = new MeshBuilder();
        // The fixed seed gives the same skyline every run. Adding, removing or reordering the Next
        // calls below reshapes it.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            // Centres run from about -520 to 520. Jitter is -20 to 19, so neighbours are at most
            // 119 apart, while each reaches at least 70 to either side; their widths therefore
            // overlap.
            var x = -520f + i * 80f + random.Next(-20, 20);
            // With centres at height -8 and vertical radii of 30 to 74, the peaks stand between 22
            // and 66.
            var radii = new Vector3(70f + random.Next(0, 60), 30f + random.Next(0, 45), 50f);
            ridge.Ellipsoid(new Vector3(x, -8f, 420f + random.Next(-40, 40)), radii, Color.White, null, 20, 10);
        }
        // The plane spans z from -100 to 500, running from behind the camera to beyond the ridge's
        // centres, and shares the ridge's mesh and material.
        ridge.Plane(new Vector3(0f, 0f, 200f), new Vector2(1200f, 600f), Color.White, 8);
        scene.CreateObject("Ridge").Add(new MeshRenderer { Mesh = ridge.Build("ridge"), Material = rock, CastShadows = false });
    }
}
