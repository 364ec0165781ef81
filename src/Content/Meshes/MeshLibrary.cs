using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Every built-in model by name ("meshes/crate", "meshes/zombie/head"), made from shapes on its first load and
/// cached. An OBJ file of the same name under the assets folder takes a model's place.
/// </summary>
public static class MeshLibrary
{
    static readonly Lazy<AssetBook<Mesh>> Book = new(Write);

    public static IReadOnlyList<string> Names => Book.Value.Names;

    public static void Register()
    {
        Resources.RegisterLoader("obj", path => ObjFile.Read(path, AssetBook<Mesh>.ResourceNameOf(path)));
        Book.Value.Register();
    }

    public static Mesh Make(string name) => Book.Value.Make(name);

    static AssetBook<Mesh> Write()
    {
        var book = new AssetBook<Mesh>();
        FurnitureMeshes.AddTo(book);
        DeviceMeshes.AddTo(book);
        LockMeshes.AddTo(book);
        HandheldMeshes.AddTo(book);
        ZombieMeshes.AddTo(book);
        return book;
    }
}
