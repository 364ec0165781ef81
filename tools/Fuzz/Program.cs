/*
 * Parses the flags, sets up the game's platform in a fresh temporary folder, then runs the chosen
 * loaders one after another through FuzzRun. Setup order matters: the application gets its data
 * folder first, then settings are loaded, since the cipher key read from them is needed to build
 * the loader list. A bad flag exits with 2 before anything is created.
 */
using System.Globalization;
using Quellmark.Configuration;
using Vantor.Fuzz;
using Vantor.Platform;

// Mutation fuzzing of every file the game reads, in process, through the game's own load calls.
// Usage: Vantor.Fuzz [--seconds S] [--inputs N] [--seed N] [--loader NAME] [--corpus DIR] [--out DIR]
// Prints one line per loader and exits 1 when any loader crashed or hung.
var seconds = 10.0;
var maxInputs = long.MaxValue;
var seed = Environment.TickCount;
string? only = null;
var corpus = Path.Combine(AppContext.BaseDirectory, "corpus");
var output = Path.Combine(Path.GetTempPath(), "vantor-fuzz");
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop does not then read it as a flag.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--inputs": maxInputs = long.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--loader": only = Next(); break;
        case "--corpus": corpus = Next(); break;
        case "--out": output = Next(); break;
        default:
            Console.Error.WriteLine($"Unknown flag {args[i]}. Flags: --seconds S --inputs N --seed N --loader NAME --corpus DIR --out DIR");
            return 2;
    }
}

var data = Directory.CreateTempSubdirectory("vantor-fuzz-data-").FullName;
var crashes = Path.Combine(output, "crashes");
Debug.WriteToConsole = false;
Application.Configure(data);
Settings.Load(Path.Combine(Application.ContentPath, "data"), null);
var key = Settings.GetString("saveCipherKey");
ConfigManager.SetFilePath(FilePath.GameDataPath);
ConfigManager.SetFilename("GameConfig");

Console.WriteLine($"seed {seed}; failing inputs go to {crashes}");
// The loaders share this generator in turn, so what one receives depends on how much the earlier
// ones drew. Repeating a run needs the same seed, loader choice and input counts.
var run = new FuzzRun(data, crashes, new Random(seed));
var failed = false;
try
{
    foreach (var loader in Loaders.All(key).Where(l => only is null || l.Name == only))
    {
        // The time and input budgets apply to each loader separately, not to the whole run.
        var result = run.Run(loader, Seeds(loader.Name), loader.Inner is { } inner ? Seeds(inner.Seeds) : [], TimeSpan.FromSeconds(seconds), maxInputs);
        var ok = result.Crashes == 0 && result.Hangs == 0;
        failed |= !ok;
        Console.WriteLine($"fuzz {result.Name}: {(ok ? "ok" : "FAILED")}, {result.Inputs} inputs, {result.Crashes} crashes ({result.Signatures} distinct), {result.Hangs} hangs");
    }
}
finally
{
    // Runs even when a loader's seeds are missing and Seeds throws. Kept inputs survive, as they
    // lie under the output folder.
    Directory.Delete(data, recursive: true);
}
return failed ? 1 : 0;

List<byte[]> Seeds(string folder)
{
    // Sorted by ordinal name because seeds are picked by index, and the file system's own order
    // may differ between machines.
    var seeds = Directory.EnumerateFiles(Path.Combine(corpus, folder)).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
    return seeds.Count > 0 ? seeds : throw new DirectoryNotFoundException($"No seeds for {folder} under {corpus}");
}
