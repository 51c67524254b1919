using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Desktop.Rendering;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Host;

/// <summary>
/// The Raylib window around a world: reads input, steps the world, draws the world pass then the
/// canvases. Focus lost and regained become app pause and resume; F11 toggles fullscreen and F12 saves
/// a screenshot into the data folder.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const float MaxFrameTime = 0.1f;
    /// <summary>F12 pictures kept in the data folder; older ones go as new ones come.</summary>
    public const int ScreenshotsKept = 20;
    private readonly HostOptions _options;
    private readonly TextDrawer _text;
    private readonly WorldRenderer _worldRenderer;
    private readonly UiRenderer _uiRenderer;
    private readonly TextureSwitchCounter _textureSwitches = new();
    private readonly PictureFingerprint _picture = new();
    private readonly IAudioOutput _audio;
    private bool _focused = true;
    private bool _presentedOnce;
    private readonly bool _visible;
    private readonly string? _captureScratch;
    private int _targetFps;
    private float _stillFor;
    /// <summary>Frame rates while the game shows a still picture of a stopped battle, or sits in the background.</summary>
    public const int StoppedFps = 10, BackgroundFps = 5;
    /// <summary>Real seconds the picture stays the same before the rate drops.</summary>
    public const float StoppedGrace = 1f;
    private int _windowedWidth, _windowedHeight;
    private readonly StepQuantizer _steps = new();
    private readonly RawButtonWatch? _rawButtons;

    public GameWindow(HostOptions options, bool visible = true)
    {
        _options = options;
        _visible = visible;
        var phases = System.Diagnostics.Stopwatch.StartNew();
        // What needs no window starts now on worker threads, beside the window's opening: the save file's
        // serializer, the painters' recipes and the picture cache's reading.
        Varnholt.Game.GameBoot.WarmUpInBackground();
        var finishSprites = SpriteSources.Begin(options.DataDir);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint;
        if (!visible) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        using (var display = DisplayProbe.Open() ?? throw NoWindow())
        {
            // The game really starts now: only now does the last run's log make way for this one's.
            HostBoot.OpenLogFile();
            // Raylib's own F12 capture writes into the working directory it sees at start-up: give it a
            // scratch folder of ours and empty it, so F12 leaves exactly one picture, the game's own.
            _captureScratch = CaptureScratch.Make(options.DataDir);
            var workingDirectory = Directory.GetCurrentDirectory();
            if (_captureScratch is not null) Directory.SetCurrentDirectory(_captureScratch);
            try
            {
                Raylib.InitWindow(options.Width, options.Height, "Varnholt");
            }
            finally
            {
                Directory.SetCurrentDirectory(workingDirectory);
            }
        }
        if (!Raylib.IsWindowReady())
        {
            CaptureScratch.Remove(_captureScratch);
            throw NoWindow();
        }
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        _rawButtons = RawButtonWatch.TryOpen();
        if (_rawButtons is null) Log.Info("Input: no raw button events here; a click shorter than a frame may be missed.");
        // No frame pacing until the game's first frame is up: the loading picture's frames would each
        // wait out a sixtieth of a second for nothing. The loop sets the game's own rate after that frame.
        Raylib.SetTargetFPS(_targetFps = 0);
        LoadingPicture.Show(null);
        long window = phases.ElapsedMilliseconds;
        _text = new TextDrawer(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Quicksand-Bold.ttf"));
        LoadingPicture.Show(_text);
        long font = phases.ElapsedMilliseconds;
        _audio = SafeCreateAudio(options.DataDir);
        long audio = phases.ElapsedMilliseconds;
        Sprites = finishSprites();
        long pictures = phases.ElapsedMilliseconds;
        _text.Counter = _textureSwitches;
        _text.Fingerprint = _picture;
        _worldRenderer = new WorldRenderer(Sprites, _text, _textureSwitches, _picture);
        _uiRenderer = new UiRenderer(Sprites, _text, _textureSwitches, _picture);
        World = HostBoot.CreateWorld(options, _audio, new WindowScreen(), headless: false);
        World.Input.PadSource = new RaylibPadSource();
        World.Scenes.Loaded += name =>
        {
            ScenePictures.Prepare(World, Sprites);
            // The first scene's garbage goes with the start-up's, after the first frame.
            if (_presentedOnce) MemoryTrim.Collect("scene " + name);
        };
        Log.Info($"Start-up: window {window} ms, font and loading picture {font - window} ms, sound {audio - font} ms, " +
                 $"pictures {pictures - audio} ms, game {phases.ElapsedMilliseconds - pictures} ms.");
    }

    public World World { get; }
    public ISpriteSource Sprites { get; }
    public TextDrawer Text => _text;
    public int LastDrawCount => _worldRenderer.LastDrawCount;

    /// <summary>How often the last frame's draws changed texture (world and interface).</summary>
    public int LastTextureSwitches => _textureSwitches.LastFrame;

    // Said in the log too (without pushing the last run's log out), then on the console by the command line.
    private static WindowUnavailableException NoWindow()
    {
        var ex = new WindowUnavailableException();
        HostBoot.LogWithoutStart($"No window: {ex.Message}");
        return ex;
    }

    private static IAudioOutput SafeCreateAudio(string dataDir)
    {
        try { return AudioHost.Create(dataDir); }
        catch (Exception ex)
        {
            Log.Warning($"No sound: {ex.Message}");
            return new SilentAudioOutput();
        }
    }

    /// <summary>Runs until the window closes or the game asks to quit.</summary>
    public void Run()
    {
        var lifecycle = World.Services.Lifecycle;
        // A terminal's Ctrl+C or the session's SIGTERM ends the game like closing its window: the loop
        // stops, the quit-time save runs, and the process exits with 0. A signal during start-up is kept
        // and stops the loop before its first frame.
        while (!lifecycle.QuitRequested && !StopSignals.Requested)
        {
            if (Raylib.WindowShouldClose()) break;
            float dt = MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);
            TrackFocus();
            if (Raylib.IsWindowResized()) ReportResize();
            HandleHostKeys();
            Frame(dt, readInput: true);
            PaceFrames(dt);
        }
    }

    /// <summary>One frame: input, step (several times when fast-forwarding), audio, draw.</summary>
    public void Frame(float dt, bool readInput)
    {
        var picture = PictureFit.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (readInput) InputBridge.Read(World.Input, picture, _rawButtons);
        dt = _steps.Next(dt);
        // Later steps of a fast-forwarded frame see the same input with no new presses: edges are made once.
        for (int i = 1; i < _options.FastForward; i++) World.Frame(dt);
        Step(dt);
        Raylib.BeginDrawing();
        _text.PrepareLabels();
        Draw(picture);
        Raylib.EndDrawing();
        _textureSwitches.EndFrame();
        _picture.EndFrame();
        if (!_presentedOnce)
        {
            ReportFirstFrame();
            // The icon is painted once the game is on screen: the title bar can wait a frame, the player not.
            if (_visible) Painting.Icon.IconPicture.SetAsWindowIcon();
            MemoryTrim.Collect("start-up");
        }
    }

    /// <summary>The start-up probe: one log line with the time from process start to the first presented frame.</summary>
    private void ReportFirstFrame()
    {
        _presentedOnce = true;
        double ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"Start-up: first frame presented {ms.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)} ms after the process started.");
    }

    /// <summary>A frame without a picture: the world and the audio step, nothing is drawn.</summary>
    public void Step(float dt)
    {
        World.Frame(dt);
        AudioHost.Update(_audio);
    }

    public void Draw(PixelRect picture)
    {
        Raylib.ClearBackground(new RColor(0, 0, 0, 255));
        _worldRenderer.Draw(World, picture);
        _uiRenderer.Draw(World, picture);
        PadCursorDrawer.Draw(World.Input, picture);
    }

    /// <summary>Renders one more frame of the world as it is and writes it as PNG; false when it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var picture = PictureFit.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        // A text is drawn glyph by glyph the first frame it shows and from the label page after, and a
        // text's pixels from the page depend a little on where on the page it was put, which depends on
        // every text shown before. A saved picture empties the page and draws once to fill it in this
        // frame's order, then draws from it: whatever frames came before (many of the live battle's before
        // F12, none of a replay's after a jump), the same step gives the same picture.
        _text.ForgetLabels();
        Draw(picture);
        for (int pass = 0; pass < 2 && _text.LabelsWanted; pass++)
        {
            _text.PrepareLabels();
            Draw(picture);
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>
    /// The game asks for its own rate; a stopped battle whose picture has stood still for a moment and a
    /// window in the background need far fewer pictures, so they get a low rate and the machine is left
    /// alone. Whatever moves (a popup opening over the stopped battle, a star landing, a tooltip) brings the
    /// full rate back on the next frame.
    /// </summary>
    private void PaceFrames(float dt)
    {
        _stillFor = World.Clock.TimeScale == 0f && !_picture.Changed ? _stillFor + dt : 0f;
        int fps = !_focused ? BackgroundFps
            : _stillFor > StoppedGrace ? StoppedFps
            : Math.Clamp(World.Clock.TargetFrameRate, 10, 240);
        if (fps == _targetFps) return;
        _targetFps = fps;
        Raylib.SetTargetFPS(fps);
        Log.Info($"Frame rate: {fps} a second");
    }

    /// <summary>One line per new window size, with where the picture now lies in it.</summary>
    private static void ReportResize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var p = PictureFit.Fit(w, h);
        Log.Info($"WINDOW: {w} x {h}, picture {p.Width:0} x {p.Height:0} at {p.X:0},{p.Y:0}");
    }

    private void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _focused) return;
        _focused = focused;
        // The app in the background falls silent, as a phone game does, and picks up where it was.
        _audio.Paused = !focused;
        if (focused) World.Services.Lifecycle.RaiseResume();
        else
        {
            World.Input.ReleaseAll();
            World.Services.Lifecycle.RaisePause();
        }
    }

    private void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            var path = Path.Combine(_options.DataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            // A battle's picture says its step, so the same moment can be opened in the battle's replay.
            string step = Varnholt.Game.Replays.BattleRecorder.Instance is { } recorder ? $" (battle step {recorder.StepsTaken})" : "";
            Log.Info(SaveScreenshot(path) ? $"{Varnholt.Game.Framework.LogLines.ScreenshotSaved} {path}{step}" : $"Screenshot could not be saved to {path}");
            FileRotation.KeepNewest(_options.DataDir, "screenshot-*.png", ScreenshotsKept);
        }
        if (Raylib.IsKeyReleased(KeyboardKey.F12)) EmptyCaptureScratch();
    }

    private void EmptyCaptureScratch() => CaptureScratch.Empty(_captureScratch);

    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(Math.Max(_windowedWidth, 480), Math.Max(_windowedHeight, 270));
        }
    }

    public void Dispose()
    {
        HostBoot.Shutdown(World);
        AudioHost.Close(_audio);
        _text.Dispose();
        _rawButtons?.Dispose();
        (Sprites as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        CaptureScratch.Remove(_captureScratch);
        HostBoot.StopLog();
    }
}
