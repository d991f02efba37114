using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Menus;

/// <summary>Marks the button of the stored difficulty; it follows a change made here or in the settings at once.</summary>
public sealed class DifficultyChoice : Behaviour
{
    public Image[] Faces = [];
    public Text[] Captions = [];

    protected override void OnFrame()
    {
        var difficulty = Runtime.Store.GetInt(ProgressKeys.Difficulty);
        for (var i = 0; i < Faces.Length; i++)
        {
            Faces[i].Color = i == difficulty ? HudStyle.ButtonFace : HudStyle.Glass;
            Captions[i].Color = i == difficulty ? HudStyle.ButtonText : HudStyle.Sand;
        }
    }
}
