using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Content.Meshes;
using Vantor.Content.Props;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// What the built-in pictures, models and materials cost to make. Each is made on its first load, so a scene pays
/// only for what it shows; <see cref="EverythingByName"/> is a run that loads every one of them through the
/// resource registry from an empty cache (budget 500 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AssetBenchmarks
{
    readonly string emptyRoot = Directory.CreateTempSubdirectory("vantor-bench-assets-").FullName;

    [Benchmark]
    public int Textures() => TextureLibrary.Names.Sum(n => TextureLibrary.Make(n).Width);

    [Benchmark]
    public int Meshes() => MeshLibrary.Names.Sum(n => MeshLibrary.Make(n).VertexCount);

    [Benchmark]
    public int EverythingByName()
    {
        Resources.Clear();
        Resources.Root = emptyRoot;
        ContentCatalog.RegisterAssets();
        var made = 0;
        foreach (var name in TextureLibrary.Names) made += Resources.Load<Texture2D>(name) is null ? 0 : 1;
        foreach (var name in MeshLibrary.Names) made += Resources.Load<Mesh>(name) is null ? 0 : 1;
        foreach (var name in PropMaterials.Names) made += Resources.Load<Material>(name) is null ? 0 : 1;
        return made;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(emptyRoot, recursive: true);
}
