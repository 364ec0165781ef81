namespace Vantor.Platform;

/// <summary>One full-screen copy: the source drawn over the whole destination, through a material or as it is.</summary>
public readonly record struct BlitCommand(RenderTexture Source, RenderTexture Destination, Material? Material);

/// <summary>
/// Full-screen copies asked for by image effects. They are queued in order and the renderer carries them out
/// once the effects have run, so the effects themselves stay free of the GPU.
/// </summary>
public static class Graphics
{
    static readonly List<BlitCommand> Queue = new();

    public static IReadOnlyList<BlitCommand> Commands => Queue;

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/>, through <paramref name="material"/> when given.</summary>
    public static void Copy(RenderTexture source, RenderTexture destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (ReferenceEquals(source, destination))
        {
            Debug.LogError($"Copy of '{source.Name}' onto itself skipped: a pass cannot read the texture it writes.");
            return;
        }
        Queue.Add(new BlitCommand(source, destination, material));
    }

    /// <summary>
    /// Runs the effects in order: the first reads <paramref name="scene"/>, the last writes
    /// <paramref name="output"/>, and between them the picture passes through the two spare textures in turn.
    /// An effect that only passes the picture on costs no copy unless it is the last. The copies are left in
    /// <see cref="Commands"/>.
    /// </summary>
    public static void RunEffects(IReadOnlyList<ImageEffect> effects, RenderTexture scene, RenderTexture output, RenderTexture spareA, RenderTexture spareB)
    {
        ArgumentNullException.ThrowIfNull(effects);
        Queue.Clear();
        var source = scene;
        for (var i = 0; i < effects.Count; i++)
        {
            var destination = i == effects.Count - 1 ? output : ReferenceEquals(source, spareA) ? spareB : spareA;
            var before = Queue.Count;
            try { effects[i].Process(source, destination); }
            catch (Exception e) { Guard.Report(e, effects[i]); }
            if (!WroteTo(destination, before)) Queue.Add(new BlitCommand(source, destination, null));
            var passedOn = Queue.Count == before + 1 && Queue[before] == new BlitCommand(source, destination, null);
            if (passedOn && !ReferenceEquals(destination, output))
            {
                // The next effect reads this one's source instead: a full-screen pass saved.
                Queue.RemoveAt(before);
                continue;
            }
            source = destination;
        }
    }

    static bool WroteTo(RenderTexture destination, int from)
    {
        for (var i = from; i < Queue.Count; i++)
            if (ReferenceEquals(Queue[i].Destination, destination)) return true;
        return false;
    }
}
