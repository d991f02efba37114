using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// A loading panel's loader: loads its scene in the background while the bar fills, then switches. It
/// loads once, the first time its panel is shown.
/// </summary>
public class laodingScene : Behaviour
{
    private SceneLoadOperation? AsyOp;
    public Image? _LoadingBar;
    public int LoadingSceneIndex;

    protected override void OnStart() => StartRoutine(Loading());

    // Hiding the panel ends its routine; shown again, it follows the same load rather than starting another.
    protected override void OnEnable()
    {
        if (IsStarted && AsyOp is { IsDone: false, IsFailed: false }) StartRoutine(Follow());
    }

    public IEnumerator<Wait> Loading()
    {
        Log.Log("Code over Loading");
        Log.Log("No error over");
        if (!TryStart()) yield break;
        var follow = Follow();
        while (follow.MoveNext()) yield return follow.Current;
    }

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            if (AsyOp!.IsFailed)
            {
                Recover();
                yield break;
            }
            if (AsyOp.IsDone)
            {
                if (AsyOp.Progress == SceneLoadOperation.PreparedProgress) Allow();
                yield break;
            }
            SetFill(AsyOp.Progress);
            if (AsyOp.Progress == SceneLoadOperation.PreparedProgress) Allow();
            // Next-frame waits run on while the clock is stopped, so the bar moves from a finished level too.
            yield return Wait.NextFrame;
        }
    }

    private bool TryStart()
    {
        if (!Runtime.Scenes.IsRegistered(LoadingSceneIndex))
        {
            Log.Error($"Loading: there is no scene with build index {LoadingSceneIndex}.");
            Recover();
            return false;
        }
        AsyOp = Runtime.Scenes.LoadSceneInBackground(LoadingSceneIndex);
        AsyOp.AllowActivation = false;
        return true;
    }

    /// <summary>A load that cannot finish starts the current scene afresh, so the player is never left on a stuck bar.</summary>
    private void Recover()
    {
        Owner.SetActive(false);
        Runtime.Scenes.LoadScene(Scene.BuildIndex);
    }

    private void Allow()
    {
        SetFill(1f);
        AsyOp!.AllowActivation = true;
    }

    private void SetFill(float fill)
    {
        if (_LoadingBar is not null) _LoadingBar.FillAmount = fill;
    }
}
