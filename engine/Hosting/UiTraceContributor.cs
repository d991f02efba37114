using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Hosting;

/// <summary>
/// The trace's "panels" and "buttons" fields: the names of the shown objects named "… Panel" and of
/// the buttons laid out on screen that can be pressed, so a scripted run can see where it is.
/// </summary>
public sealed class UiTraceContributor(EngineRuntime runtime) : ITraceContributor
{
    // reuse: one list of buttons, filled for each line.
    private readonly List<Button> _buttons = new();

    public void AddTraceFields(TraceRecord record)
    {
        var panels = new List<string>();
        var buttons = new List<string>();
        if (runtime.CurrentScene is { } scene)
        {
            foreach (var root in scene.Roots) CollectPanels(root, panels);
            _buttons.Clear();
            scene.TryGetSystem<UiSystem>()?.VisibleButtons(_buttons);
            foreach (var b in _buttons)
                if (b.Interactable && b.IsActiveAndEnabled) buttons.Add(b.Owner.Name);
        }
        record.Add("panels", panels);
        record.Add("buttons", buttons);
    }

    private static void CollectPanels(SceneObject obj, List<string> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Name.EndsWith("Panel", StringComparison.Ordinal)) into.Add(obj.Name);
        for (var i = 0; i < obj.ChildCount; i++) CollectPanels(obj.GetChild(i), into);
    }
}
