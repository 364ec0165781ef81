namespace Vantor.Platform.Raylib;

/// <summary>The passes of each stage, drawn in the order they were added.</summary>
public sealed class RenderPasses
{
    readonly List<IRenderPass>[] stages = Enum.GetValues<RenderStage>().Select(_ => new List<IRenderPass>()).ToArray();

    public void Add(RenderStage stage, IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        stages[(int)stage].Add(pass);
    }

    public bool Remove(RenderStage stage, IRenderPass pass) => stages[(int)stage].Remove(pass);

    public bool Any(RenderStage stage) => stages[(int)stage].Count > 0;

    /// <summary>
    /// Draws a stage. A failing pass is logged and the rest still draw: the frame must reach its end, or raylib is
    /// left half-way through a frame.
    /// </summary>
    public void Draw(RenderStage stage, in RenderFrame frame)
    {
        var passes = stages[(int)stage];
        for (var i = 0; i < passes.Count; i++)
        {
            try { passes[i].Draw(frame); }
            catch (Exception e) { Debug.LogException(e, $"Render pass {passes[i].GetType().Name} ({stage})"); }
        }
    }
}
