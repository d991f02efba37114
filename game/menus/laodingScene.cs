using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>A loading panel's loader: loads its scene in the background while the bar fills, then switches.</summary>
public class laodingScene : Behaviour
{
    private SceneLoadOperation? AsyOp;
    public Image? _LoadingBar;
    public int LoadingSceneIndex;

    protected override void OnStart() => StartRoutine(Loading());

    public IEnumerator<Wait> Loading()
    {
        Log.Log("Code over Loading");
        Log.Log("No error over");
        AsyOp = Runtime.Scenes.LoadSceneInBackground(LoadingSceneIndex);
        AsyOp.AllowActivation = false;
        while (true)
        {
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
