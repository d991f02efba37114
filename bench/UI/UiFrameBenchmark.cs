/*
 * Measures the UI system on a crowded screen built in code, with layout and pointer routing timed
 * apart from the draw list. Setup loads the scene and runs Frame 120 times, so the stick is
 * already held and the mouse already in place when measuring starts. Frame then repeats the same
 * pointer reports and steps the host. DrawList does not step: it builds from the state the last
 * step left, at the same screen size the pointers use.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Bench.UI;

/// <summary>
/// The UI of a busy play screen over a menu: a HUD of 12 touch buttons, a stick held by a finger, a mouse
/// hovering, labels, bars, and a 10-page scroll view of level buttons with a slider and a drop-down.
/// One frame (layout and pointer routing) and one draw list at 1920×1080 should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private readonly Vector2 _screen = new(1920, 1080);

    private sealed class BusyUi : ISceneBuilder
    {
        public string Name => "ui bench";

        public IEnumerable<float> Build(Scene scene)
        {
            var hud = scene.CreateObject("Hud");
            hud.Add(new Canvas());
            var look = Rect(scene, hud, "Look", UiRect.Stretch());
            look.Add(new TouchLookArea());
            for (var i = 0; i < 12; i++)
            {
                // Twelve buttons fill four columns and three rows from the bottom right corner,
                // 110 apart and 96 wide, which leaves gaps of 14. Button 5 is in column 1 and row
                // 1, so its offset is (-150, -150).
                var b = Rect(scene, hud, $"Touch{i}", UiRect.Anchored(new(1, 1), new(-40 - 110 * (i % 4), -40 - 110 * (i / 4)), new(96, 96)));
                b.Add(new Image { Sprite = "round", Color = new UiColor(1, 1, 1, 0.3f) });
                b.Add(new TouchButton { ButtonName = "Fire1" });
                // The icon lies over the middle of its button, so it is left out of pointer hits
                // and the button's own image takes them.
                Rect(scene, b, "Icon", UiRect.Stretch(20, 20, 20, 20)).Add(new Image { Sprite = "icon.grenade", RaycastTarget = false });
            }
            var stick = Rect(scene, hud, "Joystick", UiRect.Anchored(new(0, 1), new(60, -60), new(220, 220)));
            stick.Add(new Image { Sprite = "round" });
            var knob = Rect(scene, stick, "Knob", UiRect.Anchored(new(0.5f, 0.5f), Vector2.Zero, new(90, 90)));
            knob.Add(new Image { Sprite = "round" });
            // The knob must exist with its rect before this, because the joystick is handed that
            // rect as its handle.
            stick.Add(new FixedJoystick { Handle = knob.GetComponent<UiRect>() });
            for (var i = 0; i < 8; i++)
            {
                var label = Rect(scene, hud, $"Label{i}", UiRect.Anchored(new(0, 0), new(20, 20 + 40 * i), new(300, 36)));
                // The text is the same for the whole run, so no frame pays for formatting new
                // strings.
                label.Add(new Text { Value = "Enemies 4 / 4", FontSize = 26, Alignment = TextAlignment.Left, Shadow = true });
            }
            var bar = Rect(scene, hud, "Health", UiRect.Anchored(new(0.5f, 0), new(0, 20), new(400, 24)));
            bar.Add(new Image { FillMethod = ImageFillMethod.Horizontal, FillAmount = 0.7f, CornerRadius = 12 });

            var menu = scene.CreateObject("Menu");
            menu.Add(new Canvas { SortOrder = -1 });
            var panel = Rect(scene, menu, "Levels", UiRect.Stretch(100, 80, 100, 120));
            panel.Add(new Image { Color = new UiColor(0, 0, 0, 0.6f), CornerRadius = 20 });
            var view = Rect(scene, panel, "View", UiRect.Stretch(20, 20, 20, 20));
            view.Add(new HorizontalScrollSnap { StartingScreen = 2 });
            var content = Rect(scene, view, "Content", UiRect.Stretch());
            for (var p = 0; p < 10; p++)
            {
                var page = Rect(scene, content, $"Page{p}", UiRect.Stretch());
                for (var i = 0; i < 6; i++)
                {
                    // Each page holds three columns at 0.2, 0.5 and 0.8 of its width and two rows
                    // at 0.3 and 0.7 of its height. On page 2, i = 4 makes Level16 at (0.5, 0.7).
                    // Ten pages give 60 buttons.
                    var level = Rect(scene, page, $"Level{p * 6 + i}", UiRect.Anchored(new(0.2f + 0.3f * (i % 3), 0.3f + 0.4f * (i / 3)), Vector2.Zero, new(180, 120), new(0.5f, 0.5f)));
                    level.Add(new Image { CornerRadius = 14 });
                    level.Add(new Button());
                    Rect(scene, level, "Number", UiRect.Stretch()).Add(new Text { Value = "12", FontSize = 40, Bold = true });
                }
            }
            var slider = Rect(scene, menu, "Slider", UiRect.Anchored(new(0.5f, 1), new(0, -60), new(400, 30)));
            slider.Add(new Image());
            slider.Add(new Slider { FillRect = Rect(scene, slider, "Fill", UiRect.Stretch()).GetComponent<UiRect>() });
            var dropdown = Rect(scene, menu, "Quality", UiRect.Anchored(new(1, 1), new(-40, -40), new(260, 50)));
            dropdown.Add(new Image());
            Rect(scene, dropdown, "Caption", UiRect.Stretch()).Add(new Text());
            dropdown.Add(new Dropdown { Options = ["Low", "Medium", "High"] });
            yield return 1f;
        }

        /// <summary>
        /// Creates a child object and gives it its rect before returning it, so callers can ask for
        /// the UiRect component straight away, as the knob and the slider's fill do.
        /// </summary>
        private static SceneObject Rect(Scene scene, SceneObject parent, string name, UiRect rect)
        {
            var obj = scene.CreateObject(name, parent);
            obj.Add(rect);
            return obj;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new BusyUi()), bindings: GameBindings.Table.Defaults);
        // Set before the scene loads, so that the warming frames already run at the size DrawList
        // uses.
        _host.Input.Pointers.ScreenSize = _screen;
        _host.LoadScene(0);
        // The system belongs to the loaded scene, so it can only be fetched after LoadScene.
        _ui = _host.Scene.GetSystem<UiSystem>();
        for (var i = 0; i < 120; i++) Frame(); // warm: lists reach their size, routes settle
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Layout, a finger holding the stick and a mouse hovering over the HUD.</summary>
    [Benchmark]
    public void Frame()
    {
        // Pointer 1 is reported down at the same place every frame and never released, so the
        // stick stays held rather than being pressed anew. Pointer 0 is the mouse, reported with
        // no button down, so it only hovers.
        _host.Input.Pointers.Report(1, new Vector2(220, 900), true);
        _host.Input.Pointers.Report(0, new Vector2(1800, 1000), false, PointerKind.Mouse);
        _host.Step();
    }

    /// <summary>
    /// Returning the count gives BenchmarkDotNet a result to consume, which keeps the work from
    /// being optimised away.
    /// </summary>
    [Benchmark]
    public int DrawList() => _ui.BuildDrawList(_screen).Count;
}
