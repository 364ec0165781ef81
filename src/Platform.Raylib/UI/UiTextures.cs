using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// GPU copies of the pictures interface elements name: a PNG file under the resource folder, loaded on first use.
/// A name that is refused or has no file is logged once and then drawn as plain colour.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    readonly Dictionary<string, Texture2D?> loaded = new(StringComparer.Ordinal);

    /// <summary>The texture for <paramref name="name"/>, or null when there is none to draw.</summary>
    public Texture2D? Find(string name)
    {
        if (loaded.TryGetValue(name, out var texture)) return texture;
        texture = Load(name);
        loaded[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
            if (texture is { } t) RL.UnloadTexture(t);
        loaded.Clear();
    }

    static Texture2D? Load(string name)
    {
        if (!Resources.TryResolvePath(name + ".png", out var path))
        {
            Debug.LogError($"Refused interface picture name '{name}': use a relative path with '/' inside the resource folder.");
            return null;
        }
        if (!File.Exists(path))
        {
            Debug.LogWarning($"Interface picture '{name}' has no file {path}; it shows as plain colour.");
            return null;
        }
        var texture = RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture))
        {
            Debug.LogError($"Could not read the interface picture {path}; it shows as plain colour.");
            return null;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
