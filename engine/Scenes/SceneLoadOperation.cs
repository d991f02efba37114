namespace Ridgeback.Engine.Scenes;

/// <summary>
/// A scene being prepared in the background. Progress runs from 0 to 0.9 while preparing and stays at
/// exactly 0.9 while activation is withheld; it is 1 and <see cref="IsDone"/> once the scene is active.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoadOperation(Scene scene, IEnumerable<float> steps)
    {
        Scene = scene;
        _steps = steps.GetEnumerator();
    }

    public const float PreparedProgress = 0.9f;

    public int BuildIndex => Scene.BuildIndex;
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsPrepared { get; private set; }

    /// <summary>Building the scene threw; it will never be done.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>While false, a prepared scene waits instead of replacing the current one.</summary>
    public bool AllowActivation { get; set; } = true;

    internal Scene Scene { get; }

    /// <summary>Runs one building step; returns false once preparing has finished.</summary>
    internal bool Step()
    {
        if (IsPrepared) return false;
        if (_steps.MoveNext())
        {
            Progress = Math.Clamp(_steps.Current, 0f, 1f) * PreparedProgress;
            if (Progress >= PreparedProgress) Progress = PreparedProgress - 0.001f;
            return true;
        }
        _steps.Dispose();
        IsPrepared = true;
        Progress = PreparedProgress;
        return false;
    }

    internal void MarkFailed() => IsFailed = true;

    internal void MarkDone()
    {
        IsDone = true;
        Progress = 1f;
    }
}
