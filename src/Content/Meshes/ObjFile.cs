/*
 * Read makes a single pass over the file, gathering positions, texture coordinates and normals
 * into pools that the face lines then index. Corner turns each distinct combination of those
 * indices into one output vertex, and the triangles collect in a separate index list per material.
 * After the pass FillMissingNormals completes the vertices that had no normal, and the lists are
 * joined into one index array with a SubMesh range for each part.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Reads Wavefront OBJ models as a modelling tool writes them: positions, texture coordinates, normals and
/// polygon faces, one part per material ("usemtl") in the order they first appear. Those tools count right-handed,
/// so z is mirrored into the game's left-handed frame and the faces turned to match.
/// </summary>
public static class ObjFile
{
    /// <summary>The model; throws <see cref="InvalidDataException"/> naming the line it could not read.</summary>
    public static Mesh Read(string path, string name)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        // Maps a (position, uv, normal) index triple to its output vertex, so faces that repeat a
        // triple share the vertex; -1 stands for an absent uv or normal.
        var corners = new Dictionary<(int, int, int), int>();
        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outUvs = new List<Vector2>();
        // The unnamed first part takes faces that come before any "usemtl"; if it stays empty it
        // is dropped below.
        var parts = new List<(string Material, List<int> Indices)> { ("", []) };
        var current = parts[0].Indices;
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (words[0])
                {
                    case "v": positions.Add(new Vector3(Number(words[1]), Number(words[2]), -Number(words[3]))); break;
                    case "vt": uvs.Add(new Vector2(Number(words[1]), words.Length > 2 ? Number(words[2]) : 0f)); break;
                    case "vn": normals.Add(new Vector3(Number(words[1]), Number(words[2]), -Number(words[3]))); break;
                    case "usemtl":
                        var material = words.Length > 1 ? words[1] : "";
                        // Coming back to an earlier material extends its existing part instead of
                        // starting a second one.
                        var found = parts.FindIndex(p => p.Material == material);
                        if (found < 0)
                        {
                            parts.Add((material, []));
                            found = parts.Count - 1;
                        }
                        current = parts[found].Indices;
                        break;
                    case "f":
                        // ToArray resolves the corners here, while the pools hold just the entries
                        // read so far, which negative indices count back from, and inside the try,
                        // so a bad index is reported with its line.
                        var face = words.Skip(1).Select(Corner).ToArray();
                        if (face.Length < 3) throw new InvalidDataException("a face needs three corners");
                        // Fan from the first corner, wound the other way round for the mirrored z.
                        for (var i = 1; i + 1 < face.Length; i++)
                        {
                            // A quad with corners 0, 1, 2, 3 becomes the triangles (0, 2, 1) and
                            // (0, 3, 2).
                            current.Add(face[0]);
                            current.Add(face[i + 1]);
                            current.Add(face[i]);
                        }
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException or InvalidDataException)
            {
                throw new InvalidDataException($"line {lineNumber} ('{line}'): {e.Message}", e);
            }
        }
        if (parts.All(p => p.Indices.Count == 0)) throw new InvalidDataException("no faces");
        // This needs the finished triangles of all parts, because a vertex can be shared between
        // materials.
        FillMissingNormals(outPositions, outNormals, parts.SelectMany(p => p.Indices).ToArray());
        var used = parts.Where(p => p.Indices.Count > 0).ToArray();
        var indices = used.SelectMany(p => p.Indices).ToArray();
        var subMeshes = new SubMesh[used.Length];
        // The start moves on by the current part's count before i increases: parts of 6 and 3
        // indices give the ranges (0, 6) and (6, 3).
        for (int i = 0, start = 0; i < used.Length; start += used[i].Indices.Count, i++) subMeshes[i] = new SubMesh(start, used[i].Indices.Count);
        var mesh = new Mesh(name);
        mesh.SetData([.. outPositions], [.. outNormals], [.. outUvs], indices, subMeshes);
        return mesh;

        int Corner(string word)
        {
            var fields = word.Split('/');
            var p = Index(fields[0], positions.Count);
            // An empty field counts as absent, so "7//3" has a position and a normal but no uv.
            var t = fields.Length > 1 && fields[1].Length > 0 ? Index(fields[1], uvs.Count) : -1;
            var n = fields.Length > 2 && fields[2].Length > 0 ? Index(fields[2], normals.Count) : -1;
            if (corners.TryGetValue((p, t, n), out var existing)) return existing;
            outPositions.Add(positions[p]);
            outUvs.Add(t >= 0 ? uvs[t] : Vector2.Zero);
            // A zero normal marks the vertex for FillMissingNormals.
            outNormals.Add(n >= 0 ? normals[n] : Vector3.Zero);
            return corners[(p, t, n)] = outPositions.Count - 1;
        }
    }

    /// <summary>Corners written without a normal take the average of the faces round them.</summary>
    static void FillMissingNormals(List<Vector3> positions, List<Vector3> normals, int[] indices)
    {
        // Recorded before any summing, since the sums overwrite the zeros that mark a missing
        // normal.
        var missing = normals.Select(n => n == Vector3.Zero).ToArray();
        if (!missing.Any(m => m)) return;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The cross product is left unnormalised, its length being twice the triangle's area,
            // so larger faces weigh more in the average.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            foreach (var k in new[] { a, b, c })
                if (missing[k]) normals[k] += face;
        }
        // A sum of zero, as from degenerate or cancelling faces, has no direction to normalise and
        // becomes straight up.
        for (var k = 0; k < normals.Count; k++)
            if (missing[k]) normals[k] = normals[k] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[k]);
    }

    static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>OBJ counts from 1, and negative numbers count back from the latest entry.</summary>
    static int Index(string word, int count)
    {
        var i = int.Parse(word, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // With 8 entries, 1 gives 0 and -1 gives 7, while 0 gives 8 and is rejected by the range
        // check.
        var index = i > 0 ? i - 1 : count + i;
        if (index < 0 || index >= count) throw new InvalidDataException($"index {i} refers to one of {count} entries");
        return index;
    }
}
