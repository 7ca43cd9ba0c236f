using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Hosting;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;

namespace Vanguard.Desktop;

/// <summary>
/// The desktop program around a world: the window, input, drawing, sound and screenshots, or a plain fixed-step
/// loop with no window when headless. One call runs it: <c>new DesktopHost(options).Run(platform => world)</c>.
/// </summary>
public sealed class DesktopHost
{
    private const float MaxFrameStep = 0.1f;
    private const double LoadMillisecondsPerFrame = 6.0;
    /// <summary>Frames a new scene draws before what the old one left on the GPU is unloaded.</summary>
    private const int ReleaseAfterFrames = 60;
    private readonly HostOptions options;
    private readonly DesktopPlatformServices platform = new();

    // Set from the signal handler's thread: a terminate or interrupt ends the loop like closing the window.
    private volatile bool stopSignalled;
    private World? running;

    public DesktopHost(HostOptions options) => this.options = options;

    /// <summary>Draw calls of the last drawn frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Milliseconds the last frame spent handing its UI to the GPU, the batch flush included.</summary>
    public double LastUiMilliseconds { get; private set; }

    /// <summary>Whether the window draws the UI over the world (benches leave it out to see what it costs).</summary>
    internal bool DrawUi { get; set; } = true;

    /// <summary>
    /// Runs a world built by the factory on this host's platform services, until the window closes, the game quits
    /// or the frame limit is reached; returns the exit code. With a window, the factory runs on a worker thread while
    /// the window opens (nothing else touches the world until it returns), which takes its time off the first frame;
    /// the world then runs on this thread.
    /// </summary>
    public int Run(Func<IPlatformServices, World> createWorld)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
        try
        {
            return options.Headless ? RunHeadless(createWorld(platform)) : RunWindowed(Task.Run(() => createWorld(platform)));
        }
        finally
        {
            // The last change sets of the run reach the disk before the program ends.
            running?.SettingsStore.Flush();
        }
    }

    private bool Running => !platform.QuitRequested && !stopSignalled;

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopSignalled = true;
    }

    private int RunHeadless(World world)
    {
        if (options.ScreenshotPath != null) Log.Warning("Headless: there is no picture, so no screenshot is saved.");
        running = world;
        var frames = new HeadlessRunner(world).RunUntilStopped(() => !Running, options.Frames);
        Log.Info($"Headless run ended after {frames} frames.");
        return 0;
    }

    private int RunWindowed(Task<World> building)
    {
        var ui = new UiRenderer(FontSet.DefaultDirectory);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling on the window itself: the world is drawn into a multisampled buffer when the quality asks for it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Vanguard Ops");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            ui.Dispose();
            running = building.GetAwaiter().GetResult();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        IAudioOutput? audio = null;
        var keepAwake = ScreenKeepAwake.TryOpen();
        var multisample = MultisampleTarget.TryCreate();
        try
        {
            using var scene = new SceneRenderer();
            using var worldFrame = new WorldFrame(multisample);
            var perfLog = options.PerfLog ? new FrameTimeLog() : null;
            var input = new InputSampler();
            var world = building.GetAwaiter().GetResult();
            running = world;
            world.MakeCurrent();
            world.Ui.TextMeasurer = ui.Measurer;
            // A windowed frame gives background loading a slice of time, so a load never stalls the picture.
            world.Scenes.asyncLoadBudget = SceneLoadBudget.WallClock(LoadMillisecondsPerFrame);
            var releaseIn = 0;
            world.Scenes.SceneActivated += _ =>
            {
                scene.BeginMarking();
                ui.BeginMarking();
                releaseIn = ReleaseAfterFrames;
            };
            var frames = 0;
            var frameStarted = Stopwatch.GetTimestamp();
            while (!Raylib.WindowShouldClose() && Running)
            {
                var now = Stopwatch.GetTimestamp();
                if (frames > 0 && perfLog?.Add(Stopwatch.GetElapsedTime(frameStarted, now).TotalMilliseconds, LastUiMilliseconds, LastDrawCalls,
                        world.Application.qualityLevel, multisample?.ActiveSamples ?? 0) is { } line)
                    Log.Info(line);
                frameStarted = now;
                keepAwake?.Tick(platform.ScreenNeverSleeps);
                ApplyFullScreenRequests();
                input.Sample(world.Input);
                world.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameStep));
                var width = Raylib.GetRenderWidth();
                var height = Raylib.GetRenderHeight();
                Raylib.BeginDrawing();
                worldFrame.Draw(scene, world.Rendering, width, height);
                var uiStarted = Stopwatch.GetTimestamp();
                if (DrawUi) ui.Draw(world.Ui.DrawList, width, height);
                LastUiMilliseconds = Stopwatch.GetElapsedTime(uiStarted).TotalMilliseconds;
                // The development overlay: the latest frame-time line along the bottom edge.
                if (perfLog?.lastLine is { } shown) Raylib.DrawText(shown, 8, height - 18, 10, Raylib_cs.Color.Yellow);
                frames++;
                var last = options.Frames != null && frames >= options.Frames;
                SaveScreenshots(last);
                Raylib.EndDrawing();
                LastDrawCalls = scene.DrawCalls;
                if (frames == 1)
                {
                    Log.Info($"First frame drawn after {MillisecondsSinceStart()} ms");
                    // Opening the sound device can take a while; doing it after the first frame keeps start-up quick.
                    audio = OpenSound(world);
                    world.Audio.DeviceAttached = audio != null;
                }
                audio?.Pump(Raylib.GetFrameTime());
                if (releaseIn > 0 && --releaseIn == 0) ReleaseUnused(scene, ui, world);
                world.EndFrame();
                if (last) break;
            }
        }
        finally
        {
            keepAwake?.Dispose();
            audio?.Dispose();
            multisample?.Dispose();
            // Textures belong to the window's GL context: release them before the window goes.
            ui.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private IAudioOutput? OpenSound(World world)
    {
        var mix = WorldAudio.For(world);
        return (options.AudioCapturePath != null ? AudioCapture.TryOpen(options.AudioCapturePath, mix) : null) ?? (IAudioOutput?)AudioFeed.TryStart(mix);
    }

    private static void ReleaseUnused(SceneRenderer scene, UiRenderer ui, World world)
    {
        var released = scene.ReleaseUnused(world.Rendering) + ui.ReleaseUnused();
        Log.Info($"Released {released} meshes and pictures the last scene left on the GPU.");
    }

    private void ApplyFullScreenRequests()
    {
        var wanted = platform.RequestedFullScreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) wanted = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        platform.ClearFullScreenRequest();
        if (wanted is { } on && on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private void SaveScreenshots(bool lastFrame)
    {
        if (platform.PendingScreenshot is { } requested)
        {
            Save(requested);
            platform.ClearScreenshot();
        }
        if (lastFrame && options.ScreenshotPath != null) Save(options.ScreenshotPath);
    }

    private static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var directory = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be saved: {path} ({error.Message})");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved: {path}");
        else Log.Error($"Screenshot could not be saved: {path}");
    }

    private static long MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
