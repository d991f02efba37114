/*
 * Supplies small scenes for rendering tests: unit cubes, a main camera and a culling pass. A test
 * adds cubes and a camera to its scene, then calls Cull to get a queue it can inspect.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Rendering;

internal static class RenderFixture
{
    /// <summary>
    /// Shared by the tests that use this fixture, so it must not be edited in place; a change would
    /// carry over into later tests.
    /// </summary>
    public static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("cube");
    public static readonly Material Stone = new("stone", MaterialKind.Concrete, Color.White);
    public static readonly Material Steel = new("steel", MaterialKind.Metal, Color.White);

    public static MeshRenderer AddCube(Scene scene, string name, Vector3 position, SceneObject? parent = null, Material? material = null, bool isStatic = false)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = position;
        return o.Add(new MeshRenderer { Mesh = Cube, Material = material ?? Stone, IsStatic = isStatic });
    }

    /// <summary>A camera at the origin looking along +Z.</summary>
    public static Camera AddCamera(Scene scene, float far = 100f)
    {
        var o = scene.CreateObject("Camera");
        o.Tag = Camera.MainCameraTag;
        return o.Add(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = far });
    }

    /// <summary>
    /// Fills a new queue on each call, so results from two passes never mix. The aspect ratio needs
    /// float operands, as integer 16 / 9 would be 1.
    /// </summary>
    public static RenderQueue Cull(Scene scene, Camera camera)
    {
        var queue = new RenderQueue();
        scene.GetSystem<RenderSystem>().Cull(camera, 16f / 9f, queue);
        return queue;
    }
}
