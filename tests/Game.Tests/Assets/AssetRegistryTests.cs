/*
 * Loads built-in assets through Resources by name, then puts files under a temporary root to see
 * them take over, or fail and fall back. The constructor collects every log entry raised during a
 * test, so the tests can demand silence or exactly one error. Resources and Debug are static, so
 * Dispose must undo what the constructor set, or later tests would see this root and this
 * listener.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Content.Meshes;
using Vantor.Content.Props;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>Built-in textures, models and materials by name: each resolves, and a file of the same name wins.</summary>
public sealed class AssetRegistryTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vantor-assets-").FullName;
    readonly List<LogEntry> log = [];

    public AssetRegistryTests()
    {
        Debug.WriteToConsole = false;
        // Subscribed before the assets are registered, so complaints from registration land in the
        // list too.
        Debug.Written += log.Add;
        Resources.Clear();
        Resources.Root = root;
        ContentCatalog.RegisterAssets();
    }

    public void Dispose()
    {
        // This second log.Add is a new delegate, but it equals the first because target and method
        // match, so the handler is really removed.
        Debug.Written -= log.Add;
        Debug.WriteToConsole = true;
        Resources.Clear();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Maps an asset name to its file, so "icons/key" with ".png" becomes icons/key.png under the
    /// root. It creates the folders but not the file; the caller writes that.
    /// </summary>
    string AssetPath(string name, string extension)
    {
        var path = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar)) + extension;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    [Fact]
    public void Every_registered_texture_model_and_material_loads_by_name_and_has_something_in_it()
    {
        // Gathers the failing names instead of stopping at the first, so one run reports them all.
        var empty = new List<string>();
        foreach (var name in TextureLibrary.Names)
        {
            var texture = Resources.Load<Texture2D>(name);
            // A texture passes at 16 pixels wide or more with at least one pixel that isn't fully
            // transparent. Asking for it as the base type Texture must then give the same object,
            // not a second copy.
            if (texture is null || texture.Width < 16 || !HasVisiblePixel(texture)) empty.Add(name);
            else Assert.Same(texture, Resources.Load<Texture>(name));
        }
        foreach (var name in MeshLibrary.Names)
        {
            var mesh = Resources.Load<Mesh>(name);
            // A part without triangles counts as a failure even when the rest of the mesh has
            // some.
            if (mesh is null || mesh.Triangles.Length == 0 || mesh.SubMeshes.Any(p => p.Count == 0)) empty.Add(name);
        }
        foreach (var name in PropMaterials.Names)
            if (Resources.Load<Material>(name) is null) empty.Add(name);

        Assert.Empty(empty);
        // No entry of any level is allowed, so even a warning while loading fails the test.
        Assert.Empty(log);
        Assert.Contains("Mouse0", TextureLibrary.Names);
        Assert.Contains("textures/blood_overlay_bump", TextureLibrary.Names);
    }

    [Fact]
    public void A_png_under_the_assets_folder_replaces_the_built_in_picture_and_keeps_its_name()
    {
        // Width and height differ, and the one red pixel sits in a corner, so swapped axes or a
        // flipped picture would show.
        var replacement = new Texture2D(2, 3);
        replacement.SetPixel(1, 2, new Color(1f, 0f, 0f));
        PngFile.Write(AssetPath("icons/key", ".png"), replacement);

        var texture = Resources.Load<Texture2D>("icons/key");

        Assert.NotNull(texture);
        Assert.Equal("icons/key", texture.Name);
        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Equal(new Color(1f, 0f, 0f), texture.GetPixel(1, 2));
        Assert.Same(texture, Resources.Load<Texture>("icons/key"));
    }

    [Fact]
    public void A_damaged_png_is_logged_and_the_built_in_picture_is_used()
    {
        File.WriteAllText(AssetPath("textures/plaster", ".png"), "not a picture");

        var texture = Resources.Load<Texture2D>("textures/plaster");

        Assert.NotNull(texture);
        // The width shows that the built-in picture stepped in for the unreadable file.
        Assert.Equal(256, texture.Width);
        var error = Assert.Single(log, e => e.Level == LogLevel.Error);
        Assert.Contains("plaster.png", error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_obj_under_the_assets_folder_replaces_the_built_in_model()
    {
        // Each usemtl starts a new part of the mesh. The four-cornered face gives 6 indices and
        // the triangle 3, which makes the 9 expected below.
        File.WriteAllLines(AssetPath("meshes/crate", ".obj"),
        [
            "v 0 0 0", "v 1 0 0", "v 1 0 1", "v 0 0 1", "v 0 1 0",
            "usemtl top", "f 1 2 3 4",
            "usemtl side", "f 1 2 5",
        ]);

        var mesh = Resources.Load<Mesh>("meshes/crate");

        Assert.NotNull(mesh);
        Assert.Equal("meshes/crate", mesh.Name);
        Assert.Equal(2, mesh.SubMeshes.Count);
        Assert.Equal(9, mesh.Triangles.Length);
    }

    /// <summary>
    /// One name climbs out of the root, one starts at the file system's root, and one is well
    /// formed but unknown; all three must end the same way.
    /// </summary>
    [Theory]
    [InlineData("../textures/plaster")]
    [InlineData("/textures/plaster")]
    [InlineData("textures/no_such_texture")]
    public void An_unknown_or_escaping_name_gives_nothing_and_one_error(string name)
    {
        Assert.Null(Resources.Load<Texture2D>(name));
        Assert.Single(log, e => e.Level == LogLevel.Error);
    }

    static bool HasVisiblePixel(Texture2D texture)
    {
        var pixels = texture.Pixels;
        // Pixels are four bytes each with alpha last, so the loop starts at 3 and looks at alpha
        // alone.
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > 0) return true;
        return false;
    }
}
