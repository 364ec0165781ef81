using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.App;

/// <summary>
/// One run of the game from its command line: flags, data folder and log, settings, scenes, the window (or
/// none), the frame loop and a clean exit. Returns the process exit code.
/// </summary>
internal static class GameLauncher
{
    public const string LogFileName = "game.log";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine(e.Message);
            return RefuseArguments(stderr);
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        if (options.ListScenes)
        {
            using var catalog = new Engine();
            ContentCatalog.RegisterScenes(catalog.Scenes);
            foreach (var scene in catalog.Scenes.Registered) stdout.WriteLine($"{scene.Index} {scene.Name}");
            return ExitCodes.Ok;
        }

        Application.Configure(options.DataDir);
        Debug.OpenFile(Path.Combine(Application.DataPath, LogFileName));
        try
        {
            return Play(options, stdout);
        }
        catch (CommandLineException e)
        {
            // Logged rather than printed, so the reason is in game.log as well as on the console.
            Debug.LogError(e.Message);
            return RefuseArguments(stderr);
        }
        catch (Exception e)
        {
            Debug.LogException(e, Application.ProductName);
            return ExitCodes.Failed;
        }
        finally
        {
            Debug.OpenFile(null);
        }
    }

    static int Play(LaunchOptions options, TextWriter stdout)
    {
        Settings.Load(Path.Combine(Application.ContentPath, "data"), Application.DataPath);
        var run = RunSettings.Read(options.Uncapped);
        var script = options.InputScriptPath is { } scriptPath ? InputScriptFile.Read(scriptPath) : null;

        var engine = new Engine(new EngineOptions { PhysicsStep = run.PhysicsStep });
        IFrameDriver? driver = null;
        AudioSystem? audio = null;
        InputRecorder? recorder = null;
        Task? assetWarmUp = null;
        try
        {
            ContentCatalog.RegisterAssets();
            // Sounds are made on a worker while the first scenes show (the menu's first), so neither opening the
            // menu nor loading a level waits for them; a sound loaded before the worker reaches it is made then.
            _ = SoundLibrary.WarmUp([.. SoundLibrary.StartSounds, .. SoundLibrary.Names]);
            assetWarmUp = AssetWarmUp.Start();
            ContentCatalog.RegisterScenes(engine.Scenes);
            var start = StartScene.Resolve(engine.Scenes, options.Scene);

            // Before the window: it multisamples or not from the moment it opens.
            var stored = StartupGraphics.Apply();
            driver = options.Headless ? new HeadlessDriver() : WindowDriver.Open(options.WithStored(stored), options.FrameCap(stored, run.FrameCap));
            if (driver is null) return ExitCodes.Failed;
            if (script is not null) driver = new ReplayPacedDriver(driver, script.FrameSeconds);
            engine.Renderer = driver.Renderer;
            audio = new AudioSystem(driver.OpenAudioDevice());
            engine.Audio = audio;
            // The replay runs on unscaled game time and paced frames (a recording's own, else 1/60 s), so it plays the same headless and windowed.
            IInputSource? input = script is null
                ? driver.LiveInput
                : new ReplayInputSource(script, () => Time.UnscaledGameTime, driver.LiveInput);
            if (options.RecordPath is { } recordPath)
            {
                recorder = SessionRecording.Start(recordPath, options, input);
                input = recorder;
            }
            engine.InputSource = input;

            engine.Start(start.Index);
            var stats = options.Stats ? new FrameStats() : null;
            FrameLoop.Run(engine, driver, options.Frames, stats);
            engine.NotifyQuit();
            if (stats is not null) stdout.WriteLine(stats.Summary(Environment.ProcessorCount));
            return ExitCodes.Ok;
        }
        finally
        {
            // Scene objects go while the window (and anything they hold on the GPU) still exists.
            engine.Dispose();
            recorder?.Dispose();
            audio?.Dispose();
            driver?.Dispose();
            // A run shorter than the making (a quick test run) does not leave it writing to the asset registry.
            assetWarmUp?.Wait();
        }
    }

    static int RefuseArguments(TextWriter stderr)
    {
        stderr.WriteLine();
        stderr.Write(CommandLine.Usage);
        return ExitCodes.BadArguments;
    }
}
