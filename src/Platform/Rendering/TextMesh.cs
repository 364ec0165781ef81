using System.Numerics;

namespace Vantor.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Letters standing in the world (keypad and recorder displays): drawn on the object's XY plane, read from its
/// front (looking along +Z), one line per "\n", centred on the object vertically. Unlit, so a display reads in the dark.
/// </summary>
public sealed class TextMesh : Renderer
{
    static Material? defaultMaterial;

    /// <summary>Roughly how wide a letter is against its height, for the box the text fills.</summary>
    public const float AverageLetterWidth = 0.6f;

    public string Text = "";

    /// <summary>Multiplies the material's colour. Default white.</summary>
    public Color Color = Color.White;

    /// <summary>Height of a line in metres. Default 0.1.</summary>
    public float CharacterSize = 0.1f;

    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>The shared text material every text mesh draws with until given its own.</summary>
    internal override Material FallbackMaterial => DefaultMaterial;

    public static Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Text, "Text");

    public override Bounds Bounds
    {
        get
        {
            var (columns, lines) = Measure(Text);
            var size = new Vector3(columns * CharacterSize * AverageLetterWidth, lines * CharacterSize, 0.01f);
            var offset = Alignment switch
            {
                TextAlignment.Left => size.X * 0.5f,
                TextAlignment.Right => -size.X * 0.5f,
                _ => 0f,
            };
            return new Bounds(new Vector3(offset, 0f, 0f), size * 0.5f).Transformed(Transform.LocalToWorldMatrix);
        }
    }

    internal override void Collect(ViewPlan view)
    {
        if (string.IsNullOrEmpty(Text) || !(CharacterSize > 0f)) return;
        var materials = ActiveMaterials;
        var material = materials.Length > 0 ? materials[0] : DefaultMaterial;
        view.AddText(this, material, Transform.LocalToWorldMatrix, Bounds);
    }

    /// <summary>The longest line's letters and the number of lines.</summary>
    internal static (int Columns, int Lines) Measure(string text)
    {
        int columns = 0, lines = 1, run = 0;
        foreach (var c in text ?? "")
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            run++;
            columns = Math.Max(columns, run);
        }
        return (columns, lines);
    }
}
