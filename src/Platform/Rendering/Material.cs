using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A shader with its named values: colours, floats, vectors, textures and keywords. A material is shared by every
/// renderer that uses it; a renderer's <see cref="Renderer.Material"/> makes that renderer its own copy first.
/// Reading a property never set gives the shader's default.
/// </summary>
public sealed class Material
{
    readonly PropertyTable<float> floats = new();
    readonly PropertyTable<Color> colors = new();
    readonly PropertyTable<Vector4> vectors = new();
    readonly PropertyTable<Texture?> textures = new();
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    Shader shader;
    int? renderQueue;

    public Material(Shader shader, string name = "")
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        Name = name ?? "";
    }

    /// <summary>A copy with the same shader and values, changed from then on without touching the original.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        floats.CopyFrom(source.floats);
        colors.CopyFrom(source.colors);
        vectors.CopyFrom(source.vectors);
        textures.CopyFrom(source.textures);
        keywords.UnionWith(source.keywords);
    }

    static int nextId;

    /// <summary>Unique for the run; draws are grouped by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; set; }

    public Shader Shader
    {
        get => shader;
        set => shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The shader's queue unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? shader.RenderQueue;
        set => renderQueue = value;
    }

    /// <summary>The "_Color" property.</summary>
    public Color Color
    {
        get => GetColor(ShaderProperties.ColorId);
        set => SetColor(ShaderProperties.ColorId, value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperties.MainTex);
        set => SetTexture(ShaderProperties.MainTex, value);
    }

    public void SetFloat(string name, float value) => SetFloat(ShaderProperties.Id(name), value);

    public void SetFloat(int id, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogError($"Material '{Name}': float {value} is not a number; the property keeps its value.");
            return;
        }
        floats.Set(id, value);
    }

    public float GetFloat(string name) => GetFloat(ShaderProperties.Id(name));

    public float GetFloat(int id) => floats.TryGet(id, out var v) ? v : MaterialDefaults.Float(id);

    public void SetColor(string name, Color value) => SetColor(ShaderProperties.Id(name), value);

    public void SetColor(int id, Color value) => colors.Set(id, value);

    public Color GetColor(string name) => GetColor(ShaderProperties.Id(name));

    public Color GetColor(int id) => colors.TryGet(id, out var v) ? v : MaterialDefaults.Color(id);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperties.Id(name), value);

    public void SetVector(int id, Vector4 value) => vectors.Set(id, value);

    public Vector4 GetVector(string name) => GetVector(ShaderProperties.Id(name));

    public Vector4 GetVector(int id) => vectors.TryGet(id, out var v) ? v : MaterialDefaults.Vector(id);

    /// <summary>Sets a texture; null clears it back to the default.</summary>
    public void SetTexture(string name, Texture? value) => SetTexture(ShaderProperties.Id(name), value);

    public void SetTexture(int id, Texture? value) => textures.Set(id, value);

    public Texture? GetTexture(string name) => GetTexture(ShaderProperties.Id(name));

    public Texture? GetTexture(int id) => textures.TryGet(id, out var v) ? v : null;

    /// <summary>True when the property was set, of any kind.</summary>
    public bool HasProperty(string name)
    {
        var id = ShaderProperties.Id(name);
        return floats.TryGet(id, out _) || colors.TryGet(id, out _) || vectors.TryGet(id, out _) || textures.TryGet(id, out _);
    }

    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        keywords.Remove(keyword);
    }

    public bool IsKeywordEnabled(string keyword) => keyword is not null && keywords.Contains(keyword);

    /// <summary>The emission the shader draws: "_EmissionColor" while "_EMISSION" is on, black otherwise.</summary>
    public Color Emission => IsKeywordEnabled(ShaderProperties.EmissionKeyword) ? GetColor(ShaderProperties.EmissionColor) : Color.Black;

    internal int TextureCount => textures.Count;

    internal Texture? TextureAt(int index) => textures.ValueAt(index);

    public override string ToString() => $"{Name} ({shader.Name})";
}
