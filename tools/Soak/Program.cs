using System.Globalization;
using Vantor.Content;
using Vantor.Platform;

// Replays the house walkthroughs headless, over and over, for a stretch of game time, and samples memory.
// Usage: Vantor.Soak [--minutes M] [--warmup M]   (game minutes; 1/60 s frames run as fast as they can)
// Prints the exceptions logged and the memory after warm-up and at the end; exits 1 on an exception or
// on growth of 5 MB or more after warm-up.
var minutes = 30.0;
var warmup = 3.0;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--warmup": warmup = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine($"Unknown flag {args[i]}. Flags: --minutes M --warmup M");
            return 2;
    }
}

const float FrameDelta = 1f / 60f;
const long GrowthLimit = 5L * 1024 * 1024;
var data = Directory.CreateTempSubdirectory("vantor-soak-").FullName;
var exceptions = 0;
string? firstException = null;
Debug.WriteToConsole = false;
Debug.Written += entry =>
{
    if (entry.Level != LogLevel.Exception) return;
    Interlocked.Increment(ref exceptions);
    firstException ??= entry.Text;
};
Application.Configure(data);
Settings.Load(Path.Combine(Application.ContentPath, "data"), data);
ContentCatalog.RegisterAssets();

// Game time only: the replay and every timer follow the frames, not the machine's speed.
var realTime = 0.0;
var engine = new Engine(new EngineOptions { RealClock = () => realTime, PhysicsStep = Settings.GetFloat("physicsStep", 0.02f) });
using var audio = new AudioSystem(new SilentAudioDevice());
engine.Audio = audio;
ContentCatalog.RegisterScenes(engine.Scenes);
var walkthroughs = Path.Combine(Application.ContentPath, "data", "walkthroughs");
// Each run starts the Sandbox afresh and plays its scripts one after another, as a player continues.
string[][] runs = [["house.txt", "house-exit.txt"], ["study.txt"]];
var frames = 0L;
var totalFrames = (long)(minutes * 60 / FrameDelta);
var warmupFrames = (long)(warmup * 60 / FrameDelta);
(long Managed, long WorkingSet)? atWarmup = null;
var replays = 0;

void Step()
{
    realTime += FrameDelta;
    engine.Frame(FrameDelta);
    frames++;
    if (frames == warmupFrames) atWarmup = Sample();
}

static (long Managed, long WorkingSet) Sample()
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    GC.Collect();
    return (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
}

engine.Start("Sandbox");
while (frames < totalFrames)
{
    foreach (var run in runs)
    {
        engine.Scenes.Load("Sandbox");
        for (var i = 0; i < 30; i++) Step();
        foreach (var file in run)
        {
            var path = Path.Combine(walkthroughs, file);
            var begun = Time.UnscaledGameTime;
            var replay = new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime - begun);
            engine.InputSource = replay;
            // A script that never ends (a changed level) still lets the soak go on.
            for (var i = 0; i < 60 * 90 && !replay.IsFinished; i++) Step();
            replays++;
        }
        if (frames >= totalFrames) break;
    }
}
var atEnd = Sample();
engine.NotifyQuit();
engine.Dispose();
// The autosaves the walkthroughs passed show that they were played, not just run out.
var saves = Directory.EnumerateFiles(data, "Save*.sav", SearchOption.AllDirectories).Count();
Directory.Delete(data, recursive: true);

var start = atWarmup ?? atEnd;
var growth = atEnd.Managed - start.Managed;
static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture) + " MB";
var ok = exceptions == 0 && growth < GrowthLimit;
Console.WriteLine($"soak: {(ok ? "ok" : "FAILED")}, {frames} frames ({frames * FrameDelta / 60:0.0} game minutes), {replays} walkthroughs, {saves} autosaves, " +
    $"{exceptions} exceptions; managed {Mb(start.Managed)} after warm-up, {Mb(atEnd.Managed)} at the end ({Mb(growth)} growth); " +
    $"working set {Mb(start.WorkingSet)} → {Mb(atEnd.WorkingSet)}");
if (firstException is not null) Console.WriteLine("first exception: " + firstException);
return ok ? 0 : 1;
