namespace Ridgeback.Engine.Scenes;

/// <summary>A scene built in one step by a function: for tests, benchmarks and small tools.</summary>
public sealed class DelegateScene(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name => name;

    public IEnumerable<float> Build(Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}
