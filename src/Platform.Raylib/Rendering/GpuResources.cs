using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;
using RRenderTexture = Raylib_cs.RenderTexture2D;
using RTexture = Raylib_cs.Texture2D;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The GPU copies of meshes and textures, made on first draw and made again when their version changes. A copy is
/// freed once the mesh or picture it copies is gone (merged level meshes are replaced whenever a level changes),
/// or when its render texture was released; what merely went out of view keeps its copy, so turning round
/// never waits for uploads.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    const int FramesBetweenSweeps = 60;

    sealed class Entry<T>(T value, int version, object owner)
    {
        readonly WeakReference owner = new(owner);
        public T Value = value;
        public int Version = version;

        public bool IsStale => owner.Target is not { } alive || alive is RenderTexture { IsCreated: false };
    }

    readonly Dictionary<(int Mesh, int Part), Entry<RMesh>> meshes = new();
    readonly Dictionary<int, Entry<RTexture>> textures = new();
    readonly Dictionary<int, Entry<RRenderTexture>> targets = new();
    readonly List<(int, int)> staleMeshes = new();
    readonly List<int> staleTextures = new();
    (int Limit, AnisotropicFiltering Filtering) textureQuality = (Quality.TextureLimit, Quality.AnisotropicFiltering);
    long frame;

    public RMesh Mesh(Platform.Mesh mesh, int part)
    {
        var key = (mesh.Id, part);
        if (meshes.TryGetValue(key, out var entry) && entry.Version != mesh.Version)
        {
            RL.UnloadMesh(entry.Value);
            meshes.Remove(key);
            entry = null;
        }
        if (entry is null) meshes[key] = entry = new Entry<RMesh>(MeshUpload.Upload(mesh, mesh.SubMeshes[part]), mesh.Version, mesh);
        return entry.Value;
    }

    /// <summary>The texture to sample for <paramref name="texture"/>; white when there is none.</summary>
    public RTexture Texture(Texture? texture)
    {
        switch (texture)
        {
            case RenderTexture rt:
                return Target(rt).Texture;
            case Platform.Texture2D picture:
                if (textures.TryGetValue(picture.Id, out var entry) && entry.Version != picture.Version)
                {
                    RL.UnloadTexture(entry.Value);
                    textures.Remove(picture.Id);
                    entry = null;
                }
                if (entry is null) textures[picture.Id] = entry = new Entry<RTexture>(TextureUpload.Upload(picture), picture.Version, picture);
                return entry.Value;
            default:
                return Texture(Platform.Texture2D.White);
        }
    }

    /// <summary>The framebuffer of a render texture, made (again) to its size.</summary>
    public RRenderTexture Target(RenderTexture target)
    {
        if (targets.TryGetValue(target.Id, out var entry) && entry.Version != target.Version)
        {
            RL.UnloadRenderTexture(entry.Value);
            targets.Remove(target.Id);
            entry = null;
        }
        if (entry is null)
        {
            var made = RL.LoadRenderTexture(target.Width, target.Height);
            RL.SetTextureFilter(made.Texture, target.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            RL.SetTextureWrap(made.Texture, target.Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
            targets[target.Id] = entry = new Entry<RRenderTexture>(made, target.Version, target);
        }
        return entry.Value;
    }

    /// <summary>Once a frame: now and then frees copies of what is gone, and re-sends textures when the texture quality changed.</summary>
    public void EndFrame()
    {
        frame++;
        if (textureQuality != (Quality.TextureLimit, Quality.AnisotropicFiltering))
        {
            textureQuality = (Quality.TextureLimit, Quality.AnisotropicFiltering);
            foreach (var entry in textures.Values) RL.UnloadTexture(entry.Value);
            textures.Clear();
        }
        if (frame % FramesBetweenSweeps != 0) return;
        staleMeshes.Clear();
        foreach (var (key, entry) in meshes)
            if (entry.IsStale) staleMeshes.Add(key);
        foreach (var key in staleMeshes)
        {
            RL.UnloadMesh(meshes[key].Value);
            meshes.Remove(key);
        }
        Sweep(textures, static t => RL.UnloadTexture(t));
        Sweep(targets, static t => RL.UnloadRenderTexture(t));
    }

    void Sweep<T>(Dictionary<int, Entry<T>> entries, Action<T> unload)
    {
        staleTextures.Clear();
        foreach (var (key, entry) in entries)
            if (entry.IsStale) staleTextures.Add(key);
        foreach (var key in staleTextures)
        {
            unload(entries[key].Value);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values) RL.UnloadMesh(entry.Value);
        foreach (var entry in textures.Values) RL.UnloadTexture(entry.Value);
        foreach (var entry in targets.Values) RL.UnloadRenderTexture(entry.Value);
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}
