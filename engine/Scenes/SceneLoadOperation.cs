namespace Ridgeback.Engine.Scenes;

/// <summary>
/// A scene being prepared in the background. Progress runs from 0 to 0.9 while preparing and stays at
/// exactly 0.9 while activation is withheld; it is 1 and <see cref="IsDone"/> once the scene is active.
/// </summary>
public sealed class SceneLoadOperation
{
    private IEnumerator<float>? _steps;
    private Scene? _scene;

    internal SceneLoadOperation(Scene scene, IEnumerable<float> steps)
    {
        _scene = scene;
        BuildIndex = scene.BuildIndex;
        _steps = steps.GetEnumerator();
    }

    public const float PreparedProgress = 0.9f;

    public int BuildIndex { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsPrepared { get; private set; }

    /// <summary>Building the scene threw; it will never be done.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>While false, a prepared scene waits instead of replacing the current one.</summary>
    public bool AllowActivation { get; set; } = true;

    internal Scene Scene => _scene ?? throw new InvalidOperationException("This load has ended; the scene is no longer its own.");

    /// <summary>Runs one building step; returns false once preparing has finished.</summary>
    internal bool Step()
    {
        if (IsPrepared || _steps is null) return false;
        if (_steps.MoveNext())
        {
            Progress = Math.Clamp(_steps.Current, 0f, 1f) * PreparedProgress;
            if (Progress >= PreparedProgress) Progress = PreparedProgress - 0.001f;
            return true;
        }
        _steps.Dispose();
        _steps = null;
        IsPrepared = true;
        Progress = PreparedProgress;
        return false;
    }

    internal void MarkFailed()
    {
        IsFailed = true;
        Release();
    }

    internal void MarkDone()
    {
        IsDone = true;
        Progress = 1f;
        Release();
    }

    // A loading panel keeps its operation as long as its own scene lives, and something long-lived may hold
    // that scene: an ended load lets go of the scene it made, or every scene loaded since would be held too.
    private void Release()
    {
        _steps?.Dispose();
        _steps = null;
        _scene = null;
    }
}
