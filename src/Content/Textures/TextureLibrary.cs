/*
 * Keeps one lazily written book of resource names and recipes, and hands it to the resource
 * system. Write only stores closures; a picture is painted and turned into a texture when its
 * recipe runs, through Resources once Register has been called, or directly through Make. Names
 * and Make work without Register, because they open the book themselves.
 */
using Vantor.Content.Icons;
using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// Every built-in picture: level surfaces ("textures/plaster"), blood, paper, the scope, item icons
/// ("icons/key"), HUD sprites ("sprites/warning") and the mouse keys ("Mouse0"). A PNG of the same name under
/// the assets folder takes a picture's place. Each loads as <see cref="Texture2D"/> or as <see cref="Texture"/>,
/// the same object either way.
/// </summary>
public static class TextureLibrary
{
    static readonly Lazy<AssetBook<Texture2D>> Book = new(Write);

    public static IReadOnlyList<string> Names => Book.Value.Names;

    /// <summary>The surfaces made to repeat across walls and floors: each tiles without a seam.</summary>
    public static IReadOnlyList<string> TilingNames { get; } =
        ["textures/plaster", "textures/wallpaper", "textures/wood_planks", "textures/concrete", "textures/rusty_metal",
         "textures/tiles", "textures/carpet", "textures/dirt", "textures/zombie_skin", "textures/torn_cloth"];

    public static void Register()
    {
        Resources.RegisterLoader("png", path => PngFile.Read(path, AssetBook<Texture2D>.ResourceNameOf(path)));
        Book.Value.Register();
        // Forwards to the Texture2D load instead of the recipe, which would make a second,
        // separate texture if it ran again for this type.
        foreach (var name in Names) Resources.RegisterFactory<Texture>(name, () => Resources.Load<Texture2D>(name)!);
    }

    public static Texture2D Make(string name) => Book.Value.Make(name);

    static AssetBook<Texture2D> Write()
    {
        var book = new AssetBook<Texture2D>();
        Surface(book, "plaster", SurfaceTextures.Plaster);
        Surface(book, "wallpaper", SurfaceTextures.Wallpaper);
        Surface(book, "wood_planks", SurfaceTextures.WoodPlanks);
        Surface(book, "concrete", SurfaceTextures.Concrete);
        Surface(book, "rusty_metal", SurfaceTextures.RustyMetal);
        Surface(book, "tiles", SurfaceTextures.Tiles);
        Surface(book, "carpet", SurfaceTextures.Carpet);
        Surface(book, "dirt", SurfaceTextures.Dirt);
        Surface(book, "zombie_skin", SurfaceTextures.ZombieSkin);
        Surface(book, "torn_cloth", SurfaceTextures.TornCloth);
        Clamped(book, "textures/blood", () => BloodTextures.Splatter(AssetBook<Texture2D>.Seed("textures/blood")));
        Clamped(book, "textures/blood_overlay", () => BloodTextures.Overlay(AssetBook<Texture2D>.Seed("textures/blood_overlay")));
        // Takes the overlay's seed, not one from its own name: both pictures derive their
        // thickness from the same noise, so the bends line up with the blood only while the seeds
        // match.
        Clamped(book, "textures/blood_overlay_bump", () => BloodTextures.OverlayBump(AssetBook<Texture2D>.Seed("textures/blood_overlay")));
        Clamped(book, "textures/tape_default", PaperTextures.DefaultTapeLabel);
        for (var i = 1; i <= PaperTextures.LabelCount; i++)
        {
            // The recipe runs after the loop has ended, and a for loop shares one variable:
            // capturing i would ask for label LabelCount + 1 every time.
            var index = i;
            Clamped(book, $"textures/tape_label_{i}", () => PaperTextures.TapeLabel(index));
        }
        Clamped(book, MenuShade.Name, MenuShade.Draw);
        Clamped(book, "textures/paper_note", () => PaperTextures.Note(AssetBook<Texture2D>.Seed("textures/paper_note")));
        WeaponTextures.AddTo(book);
        foreach (var (name, draw) in HudSprites.Drawings) Clamped(book, name, draw);
        foreach (var item in ItemIcons.Drawings.Keys) Clamped(book, "icons/" + item, () => ItemIcons.Draw(item));
        return book;
    }

    /// <summary>
    /// The full name, prefix included, seeds the noise, so renaming a surface changes its look.
    /// </summary>
    static void Surface(AssetBook<Texture2D> book, string stem, Func<int, Picture> paint)
    {
        var name = "textures/" + stem;
        book.Add(name, () => paint(AssetBook<Texture2D>.Seed(name)).ToTexture(name));
    }

    /// <summary>
    /// Clamping keeps the filter from blending opposite edges, which would bleed the menu shade's
    /// dark left side into its clear right edge.
    /// </summary>
    static void Clamped(AssetBook<Texture2D> book, string name, Func<Picture> paint) =>
        book.Add(name, () => paint().ToTexture(name, TextureWrapMode.Clamp));
}
