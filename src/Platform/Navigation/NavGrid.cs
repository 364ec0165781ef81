/*
 * Buckets polygon bounds into square x–z cells, so a lookup reads one short slice of a shared
 * array. The constructor makes two passes over the polygons, one to count the entries of each cell
 * and one to write them, and nothing changes afterwards. A polygon is listed in each cell its
 * bounds overlap, so a caller that walks a range of cells meets it repeatedly and must skip
 * repeats itself.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>A flat x–z grid of polygon indices, so locating a point looks at a few polygons, not all of them.</summary>
internal sealed class NavGrid
{
    const float CellSize = 2f;

    readonly int columns;
    readonly int rows;
    readonly Vector2 origin;
    readonly int[] cellStart;
    readonly int[] items;

    public NavGrid(NavPolygon[] polygons)
    {
        if (polygons.Length == 0)
        {
            // One empty cell keeps lookups valid without a special case: both offsets are 0, so
            // its slice has no items.
            columns = rows = 1;
            cellStart = new int[2];
            items = [];
            return;
        }
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in polygons)
        {
            min = Vector2.Min(min, new Vector2(p.Min.X, p.Min.Z));
            max = Vector2.Max(max, new Vector2(p.Max.X, p.Max.Z));
        }
        // Origin, columns and rows must be set before ForEachCell runs, because it maps bounds to
        // cells through them. A 5 m width gives ceil(2.5) = 3 columns.
        origin = min;
        columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        var counts = new int[columns * rows + 1];
        ForEachCell(polygons, (cell, _) => counts[cell]++);
        cellStart = new int[columns * rows + 1];
        // Running totals turn counts into slice starts: counts 2, 0, 3 give 0, 2, 2, 5, so cell 1
        // is empty and the last entry is the item total.
        for (var i = 0; i < columns * rows; i++) cellStart[i + 1] = cellStart[i] + counts[i];
        items = new int[cellStart[^1]];
        // A copy serves as write cursors, since advancing cellStart itself would destroy the slice
        // bounds.
        var fill = (int[])cellStart.Clone();
        ForEachCell(polygons, (cell, index) => items[fill[cell]++] = index);
    }

    /// <summary>The polygons whose bounds touch the cell at a point.</summary>
    public ReadOnlySpan<int> At(Vector3 p)
    {
        var (x, z) = Cell(p.X, p.Z);
        if (x < 0 || z < 0 || x >= columns || z >= rows) return [];
        var cell = z * columns + x;
        return items.AsSpan(cellStart[cell], cellStart[cell + 1] - cellStart[cell]);
    }

    /// <summary>Cells covering an x–z square around a point, clamped to the grid.</summary>
    public void Range(Vector3 p, float reach, out int x0, out int z0, out int x1, out int z1)
    {
        (x0, z0) = Cell(p.X - reach, p.Z - reach);
        (x1, z1) = Cell(p.X + reach, p.Z + reach);
        // A square wholly outside the grid ends with its first index above its last, so the
        // caller's loop runs zero times.
        x0 = Math.Max(x0, 0);
        z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, columns - 1);
        z1 = Math.Min(z1, rows - 1);
    }

    /// <summary>
    /// Indices must already lie in the grid, as Range leaves them; x equal to columns would read
    /// the next row.
    /// </summary>
    public ReadOnlySpan<int> Cell(int x, int z)
    {
        var cell = z * columns + x;
        return items.AsSpan(cellStart[cell], cellStart[cell + 1] - cellStart[cell]);
    }

    (int X, int Z) Cell(float x, float z)
    {
        var cx = (x - origin.X) / CellSize;
        var cz = (z - origin.Y) / CellSize;
        // Far-off points clamp before the cast so it cannot overflow.
        return ((int)MathF.Floor(Math.Clamp(cx, -1f, columns)), (int)MathF.Floor(Math.Clamp(cz, -1f, rows)));
    }

    void ForEachCell(NavPolygon[] polygons, Action<int, int> visit)
    {
        for (var i = 0; i < polygons.Length; i++)
        {
            var p = polygons[i];
            var (x0, z0) = Cell(p.Min.X, p.Min.Z);
            var (x1, z1) = Cell(p.Max.X, p.Max.Z);
            for (var z = Math.Max(z0, 0); z <= Math.Min(z1, rows - 1); z++)
                for (var x = Math.Max(x0, 0); x <= Math.Min(x1, columns - 1); x++)
                    visit(z * columns + x, i);
        }
    }
}
