/*
 * Gives engine tests a running host around a scene described by a lambda. HostWith wraps the
 * lambda in a LambdaScene, registers it under an index and loads that same index; stepping and
 * disposing the host are left to the caller. Recorder can be added to objects to log their
 * lifecycle.
 */
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

/// <summary>A scene built by a lambda, registered under a build index.</summary>
internal sealed class LambdaScene(string name, Action<Scene> build, int steps = 1) : ISceneBuilder
{
    public string Name => name;

    public IEnumerable<float> Build(Scene scene)
    {
        // Yields progress before building: four steps give 0.25, 0.5 and 0.75, while the default
        // of one skips the loop and builds at once.
        for (var i = 1; i < steps; i++)
            yield return i / (float)steps;
        build(scene);
        yield return 1f;
    }
}

internal static class SceneFixture
{
    public static HeadlessHost HostWith(Action<Scene> build, int index = 0)
    {
        var host = new HeadlessHost(r => r.Scenes.Register(index, new LambdaScene("test", build)), bindings: Input.TestBindings.Desk);
        host.LoadScene(index);
        return host;
    }
}

/// <summary>Writes each lifecycle step it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Recorders given the same list show the order of steps across objects, not just within one.
    /// </summary>
    public required List<string> Journal;

    protected override void OnWake() => Journal.Add($"{Owner.Name}.wake");
    protected override void OnEnable() => Journal.Add($"{Owner.Name}.enable");
    protected override void OnStart() => Journal.Add($"{Owner.Name}.start");
    protected override void OnFrame() => Journal.Add($"{Owner.Name}.frame");
    protected override void OnDisable() => Journal.Add($"{Owner.Name}.disable");
    protected override void OnDestroy() => Journal.Add($"{Owner.Name}.destroy");
}
