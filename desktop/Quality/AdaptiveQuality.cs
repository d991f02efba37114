using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.menus;

namespace Ridgeback.Desktop.Quality;

/// <summary>
/// Fits the graphics to the machine from frames measured in play. While no quality is stored (a fresh install)
/// the <see cref="QualityChooser"/> tries them and stores its pick as the settings would; a stored one, the
/// player's, is never changed. With the "Dynamic Resolution" setting on, the <see cref="RenderScaleGovernor"/>
/// then picks the 3D view's size within the quality's steps. The host feeds it each frame and draws as it says.
/// </summary>
internal sealed class AdaptiveQuality(EngineRuntime runtime, SceneRenderer renderer, int refreshRate, bool fixedFrames) : ITraceContributor
{
    private readonly RenderScaleGovernor _governor = new();
    private QualityChooser? _chooser;
    private QualityProfile? _governed;

    private ProgressStore Store => runtime.Store;

    private bool Dynamic => DesktopSettings.GetInt(Store, DesktopSettings.DynamicResolution) != 0;

    /// <summary>The frame being run is in play and its busy time is wanted: the host then waits for the GL to finish before presenting.</summary>
    public bool Measuring { get; private set; }

    /// <summary>Before the frame is drawn: the quality being tried, and the view's size.</summary>
    public void BeforeDraw()
    {
        if (Store.TryGetEntry(ProgressKeys.Quality, out _)) _chooser = null;
        // No quality stored: a fresh install, or the progress was reset.
        else if (_chooser is not { Done: false }) _chooser = new QualityChooser();
        if (_chooser is { } chooser && !ReferenceEquals(renderer.Quality, QualityProfile.For(chooser.Level))) Try(chooser.Level);

        var dynamic = Dynamic && _chooser is null;
        if (!ReferenceEquals(_governed, renderer.Quality))
        {
            _governed = renderer.Quality;
            _governor.Reset(_governed.RenderScales);
        }
        renderer.RenderScale = dynamic ? _governor.Scale : renderer.Quality.RenderScale;
        Measuring = (_chooser is not null || dynamic) && InPlay();
    }

    /// <summary>After the frame was shown: how long it kept this thread and the GL busy, and how long it took in all.</summary>
    public void AfterFrame(double busySeconds, double frameSeconds)
    {
        if (!Measuring) return;
        var budget = Budget();
        if (_chooser is { } chooser)
        {
            var tried = QualityLevels.Names[chooser.Level];
            if (!chooser.Add(busySeconds, frameSeconds, budget)) return;
            runtime.Log.Log($"Quality: {tried} kept {QualityChooser.MeetingShare:P0} of its frames within {chooser.LastMeasured * 1000:F1} ms (half within {chooser.LastMedian * 1000:F1}) against a budget of {budget * 1000:F1} ms");
            if (chooser.Done)
            {
                // Stored as the settings would: from now on it is the player's, shown in Settings.
                Store.SetInt(ProgressKeys.Quality, chooser.Level);
                runtime.Device.QualityLevel = chooser.Level;
                runtime.Log.Log($"Quality: chose {QualityLevels.Names[chooser.Level]} for this machine");
            }
            else Try(chooser.Level);
            return;
        }
        if (_governor.Add(busySeconds, frameSeconds, budget))
            runtime.Log.Log($"Quality: the 3D view is drawn at {_governor.Scale:P0} of the window");
    }

    public void AddTraceFields(TraceRecord record)
    {
        record.Add("quality", QualityLevels.Names[QualityLevels.Clamp(runtime.Device.QualityLevel)]);
        record.Add("viewScale", renderer.RenderScale);
    }

    private void Try(int level)
    {
        runtime.Device.QualityLevel = level;
        renderer.Apply(QualityProfile.For(level));
    }

    private double Budget() => fixedFrames
        ? FrameBudget.Seconds(0, false, refreshRate)
        : FrameBudget.Seconds(DesktopSettings.GetInt(Store, DesktopSettings.FrameCap), DesktopSettings.GetInt(Store, DesktopSettings.Vsync) != 0, refreshRate);

    private bool InPlay() => GamePlayUIController.share is { } flow && ReferenceEquals(flow.Scene, runtime.CurrentScene) && flow.InPlay;
}
