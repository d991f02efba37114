using System.Diagnostics;
using Raylib_cs;
using Ridgeback.Content;
using Ridgeback.Content.Bot;
using Ridgeback.Content.Scenes;
using Ridgeback.Desktop.Audio;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Input;
using Ridgeback.Desktop.Quality;
using Ridgeback.Desktop.Rendering;
using Ridgeback.Desktop.UI;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// The game's window and main loop: each frame the services read devices, the engine steps by the
/// real frame time (at most <see cref="MaxFrameTime"/>; a fixed 1/60 s under --frames so automated
/// runs repeat exactly), the scene is drawn, the services draw their overlays, and the frame is shown.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const float MaxFrameTime = 0.1f;
    public const float FixedFrameTime = 1f / 60f;

    /// <summary>Begins the --verbose line that says how long the process took to show its first frame.</summary>
    public const string FirstFrameLine = "Start: first frame shown after";

    private SceneRenderer? _renderer;
    private AdaptiveQuality? _adaptiveQuality;
    private TraceRecorder? _trace;
    private DesktopFrame? _frame;
    private bool _windowOpen;
    private readonly FileLogSink? _fileLog;
    private readonly string _dataFolder;
    private readonly StoreLock? _storeLock;
    private readonly StartupPhases? _phases;
    private Scene? _builtStartupScene;

    /// <param name="phases">Stamped on the main thread as the start-up goes on, logged after the first frame.</param>
    /// <param name="launchLink">Starts the process that opens a link; the system's opener when not given.</param>
    public DesktopHost(DesktopOptions options, Action<EngineRuntime>? registerScenes = null, StartupPhases? phases = null,
        Action<ProcessStartInfo>? launchLink = null)
    {
        Options = options;
        _phases = phases;
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning));
        var folders = Platform.Current.Folders(options.DataDir);
        _dataFolder = folders.Data;
        _fileLog = LogFile.TryOpen(folders.Log);
        if (_fileLog is null) log.Warning($"The log cannot be written in {folders.Log}; it goes to the console only.");
        else log.AddSink(_fileLog);
        ProgressStore store;
        try
        {
            store = ProgressStore.Open(folders.Data, log);
        }
        catch
        {
            _fileLog?.Dispose();
            throw;
        }
        _storeLock = StoreLock.TryTake(folders.Data);
        if (_storeLock is null) log.Warning($"Another game keeps its progress in {folders.Data} too; the one that writes last wins.");
        var device = new DeviceServices(log, new Reachability(options.Offline), new LinkOpener(log, launchLink));
        Runtime = new EngineRuntime(log, store, device);
        Input = InputLayer.Install(Runtime);
        var ads = new AdNetworkSettings { FillRate = options.AdFill, ShowTestPanel = options.AdTest };
        StandInAdServer.Install(Runtime, options.AdDelay is { } delay ? ads with { LoadSeconds = delay } : ads);
        Compaction = new SceneChangeCompaction(Runtime);
        (registerScenes ?? GameScenes.Register)(Runtime);
    }

    public DesktopOptions Options { get; }
    public EngineRuntime Runtime { get; }
    public InputLayer Input { get; }
    public SceneChangeCompaction Compaction { get; }

    /// <summary>UI, input and audio back ends; each takes part in every frame and is disposed at exit.</summary>
    public List<IDesktopService> Services { get; } = new();

    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("Open the window first.");

    /// <summary>The --trace writer, or null; add contributors (such as the store's) before <see cref="Start"/>.</summary>
    public TraceRecorder? Trace => _trace;

    public long FramesRun { get; private set; }

    /// <summary>
    /// Dispose leaves the window and its GL context open for another host to draw in: closing a window and
    /// opening another in the same process is not something the software GL survives.
    /// </summary>
    public bool LeaveWindowOpen { get; set; }

    /// <summary>Where the last frame's time went on this thread.</summary>
    public FramePhases LastPhases { get; private set; }

    /// <summary>Opens the window (unless <see cref="DesktopLaunch"/> has) and the renderer; nothing is drawn yet.</summary>
    /// <param name="fonts">The UI's fonts when already made; else they are made here, before the window.</param>
    /// <param name="soundDevice">What <see cref="RaylibAudioBackend.OpenDevice"/> answered when already asked; else it is asked here.</param>
    public void Open(UiFonts? fonts = null, bool? soundDevice = null)
    {
        RaylibLog.Install();
        var ui = new UiRenderer(Runtime.Log, fonts ?? UiFonts.Load());
        try
        {
            if (!Raylib.IsWindowReady()) GameWindow.Open(Options);
        }
        catch
        {
            ui.Dispose();
            throw;
        }
        _windowOpen = true;
        RaylibLog.Attach(Runtime.Log);
        Runtime.Device.Clipboard = new RaylibClipboard();
        Runtime.SetService<IDisplaySettings>(new RaylibDisplay(Options.Fullscreen, Options.Frames is not null));
        _renderer = new SceneRenderer();
        _adaptiveQuality = new AdaptiveQuality(Runtime, _renderer, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), Options.Frames is not null);
        _phases?.End("renderer");
        var audio = new RaylibAudioBackend(Runtime.Log, soundDevice ?? RaylibAudioBackend.OpenDevice());
        AudioSystem.Install(Runtime, audio);
        _phases?.End("audio");
        Services.Add(new RaylibInputSource());
        Services.Add(new RaylibGamepadSource());
        Services.Add(new FullscreenKeys());
        Services.Add(new WindowPlacement(Runtime.Store, place: Options is { SizeChosen: false, Frames: null }));
        Services.Add(ui);
        Services.Add(new ScreenshotKey(Platform.Current.ScreenshotFolder(_dataFolder)));
        Services.Add(new FrameRateOverlay(Options.ShowFrameRate));
        Services.Add(audio);
        if (Options.TracePath is { } tracePath) _trace = new TraceRecorder(Runtime, File.Create(tracePath));
        if (Options.ScriptPath is { } scriptPath) Input.Script = ScriptedInput.Load(scriptPath, Input);
        if (Options.RecordPath is { } recordPath) Input.Recorder = new InputRecorder(File.CreateText(recordPath));
    }

    /// <summary>
    /// Builds the start-up scene ahead of <see cref="Start"/> when that is the scene it will load, so that
    /// <see cref="DesktopLaunch"/> can have it built on a worker while the window opens.
    /// </summary>
    public void BuildStartupScene()
    {
        if (Options is { Demo: false, Level: null, Quality: null }) _builtStartupScene = Runtime.Scenes.Build(SceneManager.StartupScene);
    }

    /// <summary>Loads the first scene: the demo under --demo, else the start-up scene.</summary>
    public void Start()
    {
        if (_trace is not null)
        {
            foreach (var service in Services)
                if (service is ITraceContributor contributor && !_trace.Contributors.Contains(contributor))
                    _trace.Contributors.Add(contributor);
            if (_adaptiveQuality is { } adaptive && !_trace.Contributors.Contains(adaptive)) _trace.Contributors.Add(adaptive);
        }
        if (Options.Quality is { } quality)
        {
            // As the settings do: the choice is stored and applies from the first scene on.
            Runtime.Store.SetInt(ProgressKeys.Quality, quality);
            Runtime.Device.QualityLevel = quality;
        }
        if (Options.Demo)
        {
            Runtime.Scenes.LoadNow(GameScenes.Demo);
            return;
        }
        if (Options.Level is { } level)
        {
            var scene = DirectLevelStart.Open(Runtime, level, Options.Difficulty);
            if (Options.Autoplay is { } profile) scene.CreateObject("Bot").Add(new LevelBot { Profile = profile });
            return;
        }
        if (_builtStartupScene is { } built) Runtime.Scenes.LoadNow(built);
        else Runtime.Scenes.LoadNow(SceneManager.StartupScene);
        _builtStartupScene = null;
    }

    /// <summary>
    /// Runs until the window closes or --frames are done; the process exit code. A write the progress store
    /// could not make ends the game after its frame, with one line and exit 2, rather than play on unsaved.
    /// </summary>
    public int Run()
    {
        Start();
        _phases?.End("first scene");
        var exitCode = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() && !Runtime.Device.QuitRequested) Runtime.Device.CloseWindow();
            var last = Runtime.Device.QuitRequested || Input.Script?.QuitRequested == true
                       || (Options.Frames is { } frames && FramesRun + 1 >= frames);
            var dt = Options.Frames is null ? MathF.Min(Raylib.GetFrameTime(), MaxFrameTime) : FixedFrameTime;
            var captureTo = last ? Options.ScreenshotPath : null;
            if (!RunFrame(dt, captureTo, out var error))
            {
                Console.Error.WriteLine($"ridgeback: {error}");
                exitCode = ExitCodes.BlankScreenshot;
            }
            if (Runtime.Store.WriteFailure is { } failure)
            {
                Console.Error.WriteLine($"ridgeback: {DataFolderCheck.Describe(failure, _dataFolder)}");
                return ExitCodes.Usage;
            }
            if (last) return exitCode;
        }
    }

    /// <summary>One whole frame; false when a requested screenshot could not be saved or was blank.</summary>
    public bool RunFrame(float dt, string? screenshotPath, out string? error)
    {
        error = null;
        var frame = FrameFor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        frame.RealDeltaTime = dt;
        for (var i = 0; i < Services.Count; i++) Services[i].BeginFrame(frame);
        // Automated runs play on whatever window has the focus.
        if (Options.Frames is null && Options.ScriptPath is null) Runtime.Device.WindowFocused = Raylib.IsWindowFocused();
        var start = Stopwatch.GetTimestamp();
        Runtime.Tick(dt);
        _trace?.AfterFrame();

        var updated = Stopwatch.GetTimestamp();
        _adaptiveQuality?.BeforeDraw();
        Raylib.BeginDrawing();
        Renderer.Draw(Runtime.CurrentScene, frame.ScreenWidth, frame.ScreenHeight);
        var drawn = Stopwatch.GetTimestamp();
        Renderer.Counter?.Begin(RenderPass.Screen);
        for (var i = 0; i < Services.Count; i++) Services[i].Draw(frame);
        Renderer.Counter?.EndFrame();
        var saved = screenshotPath is null || ScreenCapture.Save(screenshotPath, out error);
        var screen = Stopwatch.GetTimestamp();
        // Timed to the GL's last pixel, not to the present, which also holds for the frame cap or the display.
        if (_adaptiveQuality?.Measuring == true) GlCalls.Finish();
        var finished = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var presented = Stopwatch.GetTimestamp();
        LastPhases = FramePhases.Between(start, updated, drawn, screen, presented);
        _adaptiveQuality?.AfterFrame(Stopwatch.GetElapsedTime(start, finished).TotalSeconds, Stopwatch.GetElapsedTime(start, presented).TotalSeconds);

        for (var i = 0; i < Services.Count; i++) Services[i].EndFrame(frame);
        if (FramesRun == 0)
        {
            _phases?.End("first frame");
            var shown = StartupTime.SinceProcessStart();
            Runtime.Log.Log($"{FirstFrameLine} {shown:F0} ms");
            if (_phases is not null) Runtime.Log.Log($"Start phases (ms): {_phases.Describe(shown)}");
        }
        FramesRun++;
        return saved;
    }

    public void Dispose()
    {
        foreach (var service in Services) service.Dispose();
        Services.Clear();
        _trace?.Dispose();
        Input.Recorder?.Dispose();
        Input.Recorder = null;
        _renderer?.Dispose();
        _renderer = null;
        if (_windowOpen && !LeaveWindowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        Runtime.Scenes.UnloadCurrent();
        Runtime.Store.Dispose();
        _storeLock?.Dispose();
        RaylibLog.Detach(Runtime.Log);
        _fileLog?.Dispose();
    }

    /// <summary>The frame record is kept while the window size stays the same.</summary>
    private DesktopFrame FrameFor(int width, int height)
    {
        if (_frame is null || _frame.ScreenWidth != width || _frame.ScreenHeight != height)
            _frame = new DesktopFrame(Runtime, width, height);
        return _frame;
    }
}
