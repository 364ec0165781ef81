/*
 * Draws short captions dot by dot from a table of five-by-seven letters and turns each one into a
 * texture. Each caption property reads a Lazy field, so its texture is built by Make on first use
 * and the same instance is handed out from then on; a change made to it by one user shows for all.
 * Make looks up the rows of each letter and has Dot fill a square for each lit cell. Calling Make
 * directly builds a new texture every time.
 */
using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// The pictures an old television puts up over its input: blocky capitals, as its character generator had, on
/// black (no signal) or on the set's blue. Made once and shared by every set.
/// </summary>
internal static class OsdPictures
{
    /// <summary>
    /// A lit dot covers 3 by 3 pixels, so a glyph is 15 pixels wide and 21 high.
    /// </summary>
    const int Width = 240, Height = 180, Scale = 3;

    static readonly Color Blue = new(0.05f, 0.12f, 0.6f);
    static readonly Color Letters = new(0.92f, 0.95f, 0.92f);

    // Five columns by seven rows; '#' lights a dot.
    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [" ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['D'] = ["#### ", "#   #", "#   #", "#   #", "#   #", "#   #", "#### "],
        ['E'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####"],
        ['I'] = [" ### ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### "],
        ['N'] = ["#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #"],
        ['O'] = [" ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['P'] = ["#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    "],
        ['R'] = ["#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #"],
        ['S'] = [" ####", "#    ", "#    ", " ### ", "    #", "    #", "#### "],
        ['T'] = ["#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  "],
        ['U'] = ["#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['W'] = ["#   #", "#   #", "#   #", "# # #", "# # #", "## ##", "#   #"],
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### "],
        [':'] = ["     ", "  #  ", "  #  ", "     ", "  #  ", "  #  ", "     "],
        ['<'] = ["   # ", "  #  ", " #   ", "#    ", " #   ", "  #  ", "   # "],
        ['|'] = ["  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  "],
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     "],
    };

    /// <summary>
    /// Glyphs holds just the characters these six captions use, so a caption with a new letter
    /// needs a new entry there first.
    /// </summary>
    static readonly Lazy<Texture2D> noInput = new(() => Make("NO INPUT", Color.Black, "osd/no_input"));
    static readonly Lazy<Texture2D> insertTape = new(() => Make("INSERT TAPE", Blue, "osd/insert_tape"));
    static readonly Lazy<Texture2D> zero = new(() => Make("00:00", Blue, "osd/zero"));
    static readonly Lazy<Texture2D> pause = new(() => Make("|| PAUSE", Blue, "osd/pause"));
    static readonly Lazy<Texture2D> stop = new(() => Make("STOP", Blue, "osd/stop"));
    static readonly Lazy<Texture2D> rewind = new(() => Make("<< REWIND", Blue, "osd/rewind"));

    public static Texture2D NoInput => noInput.Value;
    public static Texture2D InsertTape => insertTape.Value;
    public static Texture2D Zero => zero.Value;
    public static Texture2D Pause => pause.Value;
    public static Texture2D Stop => stop.Value;
    public static Texture2D Rewind => rewind.Value;

    /// <summary><paramref name="text"/> in the top left corner, where sets of the time put their captions.</summary>
    public static Texture2D Make(string text, Color background, string name)
    {
        var picture = new Picture(Width, Height, background);
        var x = 10;
        foreach (var letter in text)
        {
            // A character without a glyph, lower case included, draws as a blank but still takes
            // up its cell, so the letters after it keep their places.
            var rows = Glyphs.TryGetValue(letter, out var glyph) ? glyph : Glyphs[' '];
            for (var row = 0; row < rows.Length; row++)
                for (var column = 0; column < 5; column++)
                    if (rows[row][column] == '#') Dot(picture, x + column * Scale, 16 + row * Scale);
            // Five dot columns and an empty one make a step of 18 pixels. "INSERT TAPE" has 11
            // characters, so its last glyph starts at 10 + 10 * 18 = 190 and ends before 205;
            // twelve characters fit whole.
            x += 6 * Scale;
        }
        var texture = picture.ToTexture(name, TextureWrapMode.Clamp);
        // Point filtering keeps the dots hard-edged when the texture is enlarged.
        texture.Filter = FilterMode.Point;
        return texture;
    }

    /// <summary>
    /// Pixels past the right or bottom edge are dropped because the picture's indexer wraps:
    /// without the test, an overlong caption would come back in at the left.
    /// </summary>
    static void Dot(Picture picture, int x, int y)
    {
        for (var dy = 0; dy < Scale; dy++)
            for (var dx = 0; dx < Scale; dx++)
                if (x + dx < Width && y + dy < Height) picture[x + dx, y + dy] = Letters;
    }
}
