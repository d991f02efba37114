using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.levelflow;

/// <summary>Types a text into a label one character every 0.04 s of game time, then shows the OK button.</summary>
public class TypeWritter : Behaviour
{
    public const float CharacterDelay = 0.04f;

    public string MyText = "";
    public Text? _TextLabel;
    public bool TypingCompleted;
    public SceneObject? OkButon;

    public void AutoTypeMethod(string CurentText)
    {
        MyText = CurentText;
        StartRoutine(AutoTaype());
    }

    public IEnumerator<Wait> AutoTaype()
    {
        // Each typing keeps its own text; a second typing interleaves into whatever label is set.
        var text = MyText;
        foreach (var character in text)
        {
            if (_TextLabel is not null) _TextLabel.Value += character;
            yield return Wait.Seconds(CharacterDelay);
        }
        OkButon?.SetActive(true);
        TypingCompleted = true;
    }
}
