using Ridgeback.Engine.Scenes;

namespace Ridgeback.Soak;

/// <summary>How much a scene holds: its objects (shown or not), their scripts and the routines running.</summary>
public readonly record struct SceneCensus(int Objects, int Behaviours, int Routines)
{
    public static SceneCensus Of(Scene scene)
    {
        var objects = 0;
        var behaviours = 0;
        var stack = new Stack<SceneObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            objects++;
            behaviours += o.Behaviours.Count;
            for (var i = 0; i < o.ChildCount; i++) stack.Push(o.GetChild(i));
        }
        return new SceneCensus(objects, behaviours, scene.RoutineCount);
    }
}
