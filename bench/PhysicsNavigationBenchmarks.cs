using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// A path across a 40×40 m level: a floor of 1 m tiles with a seeded scatter of missing tiles (walls and clutter),
/// about 1,200 polygons, planned from one corner to the other.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsNavigationBenchmarks
{
    readonly NavPath path = new();
    NavMesh mesh = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        var builder = new NavMeshBuilder();
        var random = new GameRandom(11);
        for (var x = 0; x < 40; x++)
        {
            for (var z = 0; z < 40; z++)
            {
                var corner = (x < 3 && z < 3) || (x > 36 && z > 36);
                // Walls every 8 m with doorways, plus random clutter that keeps clear of the doorways.
                var wall = (x % 8 == 7 && z % 8 != 3) || (z % 8 == 7 && x % 8 != 4);
                var clutter = x % 8 is >= 1 and <= 5 && z % 8 is >= 1 and <= 5 && random.Range(0, 10) == 0;
                if (!corner && (wall || clutter)) continue;
                builder.AddRectangle(new Vector3(x + 0.5f, 0f, z + 0.5f), 1f, 1f);
            }
        }
        mesh = builder.Build();
        if (!mesh.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(39.5f, 0f, 39.5f), path)) throw new InvalidOperationException("The benchmark level has no path across it.");
    }

    [Benchmark]
    public int PathAcross()
    {
        mesh.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(39.5f, 0f, 39.5f), path);
        return path.Corners.Count;
    }
}
