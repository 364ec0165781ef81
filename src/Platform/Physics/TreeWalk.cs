using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>What a walk over the broad-phase tree tests and collects.</summary>
internal interface ITreeVisitor
{
    /// <summary>Whether a node's box (or a leaf's box) can hold anything of interest.</summary>
    bool Enters(in JVector min, in JVector max);

    void Visit(IColliderShape shape);
}

/// <summary>
/// A depth-first walk over Jitter's broad-phase tree with our own box tests, so queries allocate nothing and can
/// shrink their reach as they find hits.
/// </summary>
internal static class TreeWalk
{
    [ThreadStatic] static int[]? stack;

    public static void Run<T>(DynamicTree tree, ref T visitor) where T : struct, ITreeVisitor
    {
        var root = tree.Root;
        if (root < 0) return;
        var nodes = tree.Nodes;
        var stack = TreeWalk.stack ??= new int[128];
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (node.Proxy is { } proxy)
            {
                var box = proxy.WorldBoundingBox;
                if (proxy is IColliderShape shape && visitor.Enters(box.Min, box.Max)) visitor.Visit(shape);
                continue;
            }
            if (top + 2 > stack.Length)
            {
                Array.Resize(ref stack, stack.Length * 2);
                TreeWalk.stack = stack;
            }
            ref readonly var left = ref nodes[node.Left].ExpandedBox;
            if (visitor.Enters(left.Min, left.Max)) stack[top++] = node.Left;
            ref readonly var right = ref nodes[node.Right].ExpandedBox;
            if (visitor.Enters(right.Min, right.Max)) stack[top++] = node.Right;
        }
    }
}
