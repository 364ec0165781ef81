/*
 * Starts a writer process again and again, kills it after a random delay and lets Checker compare
 * the files with what the writer had reported. The child is this same program with --child, and it
 * talks to the parent through lines on standard output. The data folder and the checker live
 * through all rounds, so each kill hits files left by the earlier ones and a reported write must
 * stay readable later.
 */
using System.Diagnostics;
using System.Globalization;
using Quellmark.Configuration;
using Vantor.KillTest;
using Vantor.Platform;

// Kills a writer of saves, preferences and configuration at random moments and checks what each kill left.
// Usage: Vantor.KillTest [--kills N] [--seed N] [--data DIR]    (the child runs as: Vantor.KillTest --child DIR)
if (args is ["--child", var childData]) return Writer.Run(childData);

var kills = 100;
var seed = Environment.TickCount;
var data = Path.Combine(Path.GetTempPath(), "vantor-killtest");
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--kills": kills = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--data": data = Next(); break;
        default:
            Console.Error.WriteLine($"Unknown flag {args[i]}. Flags: --kills N --seed N --data DIR");
            return 2;
    }
}

// Starts from nothing, since the checker knows no earlier writes. Whatever folder --data names is
// deleted with its contents.
if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
Vantor.Platform.Debug.WriteToConsole = false;
Application.Configure(data);
Settings.Load(Path.Combine(Application.ContentPath, "data"), data);
ConfigManager.SetFilePath(FilePath.GameDataPath);
ConfigManager.SetFilename("GameConfig");
var checker = new Checker(data, Settings.GetString("saveCipherKey"));
var random = new Random(seed);
int torn = 0, lost = 0, leftByKills = 0, leftAfterStart = 0, writes = 0;
Console.WriteLine($"seed {seed}; data {data}");
for (var kill = 1; kill <= kills; kill++)
{
    using var ready = new ManualResetEventSlim();
    using var child = new Process
    {
        StartInfo = new ProcessStartInfo("dotnet", [typeof(Writer).Assembly.Location, "--child", data]) { RedirectStandardOutput = true, UseShellExecute = false },
    };
    child.OutputDataReceived += (_, line) =>
    {
        // A null line marks the end of the child's output.
        if (line.Data is not { } text) return;
        if (text == "ready") { ready.Set(); return; }
        // A report is kind, slot and index: "save 2 17" becomes Reported("save", 2, 17). Lines
        // with another number of parts are ignored.
        var parts = text.Split(' ');
        if (parts.Length != 3) return;
        // Output arrives on another thread than the one that runs Check, and both use the
        // checker's dictionary.
        lock (checker) checker.Reported(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        Interlocked.Increment(ref writes);
    };
    child.Start();
    child.BeginOutputReadLine();
    // The delay counts from the ready line, so runtime startup does not use up the 1 to 249 ms.
    if (!ready.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The writer did not start.");
    Thread.Sleep(random.Next(1, 250));
    child.Kill();
    // Without a timeout this also waits until the redirected output is read to its end, so every
    // report received is recorded before Check runs.
    child.WaitForExit();
    KillOutcome outcome;
    lock (checker) outcome = checker.Check();
    torn += outcome.Torn;
    lost += outcome.Lost;
    leftByKills += outcome.TemporariesAfterKill;
    leftAfterStart += outcome.TemporariesAfterStart;
    if (outcome.Torn + outcome.Lost + outcome.TemporariesAfterStart > 0)
        Console.WriteLine($"kill {kill}: {outcome.Torn} torn, {outcome.Lost} lost, {outcome.TemporariesAfterStart} temporaries after the next start");
}
// Temporaries left right after a kill are expected and only printed; those still there after the
// next start fail the run.
var ok = torn == 0 && lost == 0 && leftAfterStart == 0;
Console.WriteLine($"killtest: {(ok ? "ok" : "FAILED")}, {kills} kills, {writes} writes reported, {torn} torn, {lost} lost, " +
    $"{leftByKills} temporaries left by kills, {leftAfterStart} left after the next start");
return ok ? 0 : 1;
