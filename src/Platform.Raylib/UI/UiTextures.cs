using RTexture = Raylib_cs.Texture2D;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The pictures interface elements name, found through the resource registry (a PNG under the assets folder, a
/// picture made in code, or a render texture registered by name) and drawn from the renderer's GPU copies, so a
/// monitor's render texture is the one its camera draws into. A name that finds nothing is logged once by the
/// registry and then drawn as plain colour. Pictures hold their rows bottom up.
/// </summary>
internal sealed class UiTextures(GpuResources gpu)
{
    readonly Dictionary<string, Texture?> found = new(StringComparer.Ordinal);

    /// <summary>The GPU texture for <paramref name="name"/>, or null when there is none to draw.</summary>
    public RTexture? Find(string name)
    {
        if (!found.TryGetValue(name, out var texture))
        {
            texture = Resolve(name);
            found[name] = texture;
        }
        return texture is null ? null : gpu.Texture(texture);
    }

    /// <summary>A file of the name is loaded as a picture; otherwise the registry is asked for any texture of that name.</summary>
    static Texture? Resolve(string name) =>
        Resources.TryResolvePath(name + ".png", out var file) && File.Exists(file)
            ? Resources.Load<Texture2D>(name)
            : Resources.Load<Texture>(name);
}
