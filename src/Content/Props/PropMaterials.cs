/*
 * Keeps a book of material recipes, each a name and a delegate that makes the material. Write
 * fills the book through three helpers: Textured for a tinted texture, Plain for a flat colour and
 * Glowing for a colour with emission. Register publishes the book, and Get then asks Resources for
 * the same "materials/" name. Get does not touch the book itself, so Register has to come first; a
 * name that Resources cannot find gives the default material.
 */
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Props;

/// <summary>
/// The materials the props and level surfaces draw with, by name ("materials/wood"). Shared: a renderer that
/// changes its own (a lamp switched off, a tape's label) gets a copy through <see cref="Renderer.Material"/>.
/// </summary>
public static class PropMaterials
{
    /// <summary>
    /// Write runs once, on the first use of Names or Register. It only stores delegates, so filling
    /// the book loads no texture.
    /// </summary>
    static readonly Lazy<AssetBook<Material>> Book = new(Write);

    public static IReadOnlyList<string> Names => Book.Value.Names;

    public static void Register() => Book.Value.Register();

    /// <summary>The registered material, made on first use.</summary>
    public static Material Get(string name) =>
        Resources.Load<Material>("materials/" + name) ?? MeshRenderer.DefaultMaterial;

    static AssetBook<Material> Write()
    {
        var book = new AssetBook<Material>();
        // Materials may share a texture and differ only in tint and gloss: "wood" and "dark_wood"
        // both use "wood_planks", with gloss 0.25 and 0.3.
        Textured(book, "wood", "wood_planks", "#C8B8A8", 0.25f);
        Textured(book, "dark_wood", "wood_planks", "#7A6458", 0.3f);
        Textured(book, "painted_wood", "plaster", "#D8D2C0", 0.3f);
        Textured(book, "painted_wood_panel", "plaster", "#BFB8A6", 0.25f);
        Textured(book, "plaster", "plaster", "#FFFFFF", 0.1f);
        Textured(book, "wallpaper", "wallpaper", "#FFFFFF", 0.1f);
        Textured(book, "concrete", "concrete", "#FFFFFF", 0.1f);
        Textured(book, "tiles", "tiles", "#9C9C94", 0.5f);
        Textured(book, "carpet", "carpet", "#FFFFFF", 0.0f);
        Textured(book, "dirt", "dirt", "#C0B8A8", 0.0f);
        Textured(book, "rust", "rusty_metal", "#FFFFFF", 0.35f);
        Textured(book, "painted_metal", "rusty_metal", "#A89070", 0.4f);
        Textured(book, "red_paint", "rusty_metal", "#E04030", 0.4f);
        Plain(book, "steel", "#8A9096", 0.7f);
        Plain(book, "dark_metal", "#3A3D42", 0.6f);
        Plain(book, "brass", "#B08A3A", 0.8f);
        Plain(book, "black_plastic", "#1C1C1E", 0.5f);
        Plain(book, "beige_plastic", "#B8AE94", 0.4f);
        Plain(book, "white_plastic", "#D8D8D2", 0.4f);
        Plain(book, "red_plastic", "#A02018", 0.4f);
        Plain(book, "blue_plastic", "#3A6898", 0.5f);
        Plain(book, "gold", "#C8A040", 0.8f);
        Plain(book, "rubber", "#202020", 0.1f);
        Plain(book, "mattress", "#B8B09A", 0.0f);
        Plain(book, "wax", "#E8E0C8", 0.3f);
        Plain(book, "speaker_cloth", "#3A3026", 0.0f);
        Plain(book, "ceramic", "#E0DED6", 0.6f);
        // The second name is the texture's and need not match the material's: "materials/blanket"
        // draws with "textures/carpet".
        Textured(book, "blanket", "carpet", "#8090A0", 0.0f);
        Textured(book, "canvas", "torn_cloth", "#B0B890", 0.0f);
        Textured(book, "paper", "paper_note", "#FFFFFF", 0.1f);
        Textured(book, "tape_label", "tape_default", "#FFFFFF", 0.2f);
        Textured(book, "zombie_skin", "zombie_skin", "#FFFFFF", 0.35f);
        Textured(book, "zombie_cloth", "torn_cloth", "#FFFFFF", 0.05f);
        Plain(book, "zombie_dark", "#100606", 0.6f);
        Glowing(book, "screen", "#101418", "#182028");
        Glowing(book, "display_green", "#0A1A0A", "#30D040");
        // A dark lamp still goes through Glowing, with black emission, so it has the emission
        // keyword on like the lit LEDs and differs from them only in its colours.
        Glowing(book, "led_off", "#201814", "#000000");
        Glowing(book, "led_red", "#401010", "#FF2010");
        Glowing(book, "led_green", "#104010", "#20FF40");
        Glowing(book, "dial_amber", "#3A2A10", "#E0A040");
        Glowing(book, "bulb", "#FFF0D0", "#FFE0A0");
        Glowing(book, "lens", "#E8E8D8", "#C8C8B0");
        Glowing(book, "glass_amber", "#806030", "#F0A040");
        Glowing(book, "flame", "#FF9030", "#FFB040");
        return book;
    }

    /// <summary>
    /// The prefix is added here, so callers pass bare names; Get adds the same one, and the two
    /// must stay in step.
    /// </summary>
    static void Textured(AssetBook<Material> book, string name, string texture, string tint, float gloss) =>
        book.Add("materials/" + name, () =>
        {
            // The texture is looked up when the material is made, not when the book is written, so
            // textures need to be available only by then.
            var m = new Material(Shader.Lit, name) { MainTexture = Resources.Load<Texture2D>("textures/" + texture), Color = Shade.Hex(tint) };
            m.SetFloat(ShaderProperties.Glossiness, gloss);
            return m;
        });

    static void Plain(AssetBook<Material> book, string name, string color, float gloss) =>
        book.Add("materials/" + name, () =>
        {
            var m = new Material(Shader.Lit, name) { Color = Shade.Hex(color) };
            m.SetFloat(ShaderProperties.Glossiness, gloss);
            return m;
        });

    /// <summary>A surface that gives off its own light (screens, bulbs, flames), so it reads in the dark.</summary>
    static void Glowing(AssetBook<Material> book, string name, string color, string emission) =>
        book.Add("materials/" + name, () =>
        {
            // No gloss is set here, unlike in the other two helpers, so a glowing material keeps
            // the shader's own value.
            var m = new Material(Shader.Lit, name) { Color = Shade.Hex(color) };
            m.SetColor(ShaderProperties.EmissionColor, Shade.Hex(emission));
            m.EnableKeyword(ShaderProperties.EmissionKeyword);
            return m;
        });
}
