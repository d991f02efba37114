namespace Ridgeback.Engine.Scenes;

/// <summary>
/// Builds a scene's objects, step by step so that a background load can show true progress.
/// Each yielded value is the fraction done so far, from 0 to 1.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }

    IEnumerable<float> Build(Scene scene);
}
