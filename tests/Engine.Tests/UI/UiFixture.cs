using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

/// <summary>Builds small canvases and drives pointers the way the host reports them.</summary>
internal static class UiFixture
{
    public static readonly Vector2 TopLeft = Vector2.Zero;

    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.Add(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An object with a rectangle placed from the parent's top-left corner.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Add(UiRect.Anchored(TopLeft, new Vector2(x, y), new Vector2(width, height)));
        return obj;
    }

    public static SceneObject Panel(Scene scene, SceneObject parent, string name, float x, float y, float width, float height)
    {
        var panel = Box(scene, parent, name, x, y, width, height);
        panel.Add(new Image { Color = new UiColor(0.1f, 0.1f, 0.1f, 0.8f) });
        return panel;
    }

    public static Button Button(Scene scene, SceneObject parent, string name, float x, float y, float width = 200f, float height = 80f)
    {
        var obj = Box(scene, parent, name, x, y, width, height);
        obj.Add(new Image());
        return obj.Add(new Button());
    }

    /// <summary>A button whose clicks are counted in the returned box.</summary>
    public static Button CountingButton(Scene scene, SceneObject parent, string name, float x, float y, List<string> clicks)
    {
        var button = Button(scene, parent, name, x, y);
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    public static HeadlessHost Host(Action<Scene> build)
    {
        var host = SceneFixture.HostWith(build);
        host.Step();
        return host;
    }

    public static UiSystem Ui(this HeadlessHost host) => host.Scene.GetSystem<UiSystem>();

    /// <summary>A pointer pressed at a point for one frame.</summary>
    public static void PressAt(this HeadlessHost host, Vector2 pixels, int id = 1, PointerKind kind = PointerKind.Touch)
    {
        host.Input.Pointers.Report(id, pixels, true, kind);
        host.Step();
    }

    /// <summary>The pointer still pressed, moved to a point, for one frame.</summary>
    public static void DragTo(this HeadlessHost host, Vector2 pixels, int id = 1, PointerKind kind = PointerKind.Touch) =>
        host.PressAt(pixels, id, kind);

    public static void ReleaseAt(this HeadlessHost host, Vector2 pixels, int id = 1, PointerKind kind = PointerKind.Touch)
    {
        host.Input.Pointers.Report(id, pixels, false, kind);
        host.Step();
    }

    public static void TapAt(this HeadlessHost host, Vector2 pixels, int id = 1)
    {
        host.PressAt(pixels, id);
        host.ReleaseAt(pixels, id);
    }

    /// <summary>Presses a key for one frame, then lets it go.</summary>
    public static void TapKey(this HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
