using Vantor.Content.Meshes;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.App;

/// <summary>
/// Makes every built-in picture and model on a worker while the splash shows, so neither the menu nor the first
/// level pays for making them. A load that comes first makes its asset itself (the registry keeps one copy) and
/// the worker finds it made.
/// </summary>
internal static class AssetWarmUp
{
    public static Task Start() => Worker.Run(MakeAll);

    static void MakeAll()
    {
        foreach (var name in TextureLibrary.Names) Resources.Load<Texture2D>(name);
        foreach (var name in MeshLibrary.Names) Resources.Load<Mesh>(name);
    }
}
