using System.Diagnostics;

namespace Vantor.Fuzz;

/// <summary>What one loader met: inputs tried, exceptions that escaped its load call, and loads over the hang limit.</summary>
sealed record LoaderResult(string Name, long Inputs, int Crashes, int Hangs, int Signatures);

/// <summary>Feeds mutated seeds to one loader until its time or input budget is spent, keeping each failing input.</summary>
sealed class FuzzRun(string dataFolder, string crashFolder, Random random)
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);

    public LoaderResult Run(Loader loader, IReadOnlyList<byte[]> seeds, IReadOnlyList<byte[]> innerSeeds, TimeSpan budget, long maxInputs)
    {
        var mutator = new Mutator(random);
        var path = Path.Combine(dataFolder, loader.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var signatures = new HashSet<string>(StringComparer.Ordinal);
        long inputs = 0;
        int crashes = 0, hangs = 0;
        var clock = Stopwatch.StartNew();
        while (inputs < maxInputs && clock.Elapsed < budget)
        {
            // Every few inputs a seed goes in whole, so the loaders' good paths keep being walked.
            byte[] input;
            if (loader.Inner is { } inner && inputs % 2 == 1)
            {
                input = inner.Wrap(mutator.Mutate(innerSeeds[random.Next(innerSeeds.Count)], innerSeeds));
            }
            else
            {
                var seed = seeds[random.Next(seeds.Count)];
                input = inputs % 16 == 0 ? seed : mutator.Mutate(seed, seeds);
            }
            File.WriteAllBytes(path, input);
            inputs++;
            var started = Stopwatch.GetTimestamp();
            try
            {
                loader.Load(path);
            }
#pragma warning disable CA1031 // Any exception that escapes the load call is what this tool looks for.
            catch (Exception e) when (loader.Refusal is null || !loader.Refusal.IsInstanceOfType(e))
#pragma warning restore CA1031
            {
                crashes++;
                if (signatures.Add(Signature(e))) Keep(loader, "crash", input, e.ToString());
            }
            catch (Exception e) when (loader.Refusal is not null && loader.Refusal.IsInstanceOfType(e))
            {
                // The loader's documented refusal of a faulty file.
            }
            var took = Stopwatch.GetElapsedTime(started);
            if (took > HangLimit)
            {
                hangs++;
                Keep(loader, "hang", input, $"{took.TotalSeconds:0.00} s");
            }
            ClearFolder(Path.GetDirectoryName(path)!);
        }
        return new LoaderResult(loader.Name, inputs, crashes, hangs, signatures.Count);
    }

    static string Signature(Exception e) =>
        e.GetType().FullName + "|" + string.Join("|", (e.StackTrace ?? "").Split('\n').Take(4).Select(l => l.Trim()));

    void Keep(Loader loader, string kind, byte[] input, string detail)
    {
        var folder = Directory.CreateDirectory(Path.Combine(crashFolder, loader.Name)).FullName;
        var name = $"{kind}-{Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(input))[..16]}";
        File.WriteAllBytes(Path.Combine(folder, name + ".input"), input);
        File.WriteAllText(Path.Combine(folder, name + ".txt"), detail);
    }

    // Set-aside copies and temporaries from the last input would otherwise pile up.
    static void ClearFolder(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder))
            if (file.EndsWith(".bad", StringComparison.Ordinal)) File.Delete(file);
    }
}
