/*
 * Lays out flat samples of the content library in the gallery: a row of surface swatches and a
 * wall board of icons and sprites. Swatches and Icons each collect names from TextureLibrary, make
 * one new material per name, and place a Card with a Label under it. The objects are created
 * without a parent, so all positions and rotations are given in world space.
 */
using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Props;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The gallery's flat things: a row of surface swatches, and a board of icons and sprites, each named.</summary>
internal static class AssetGalleryBoards
{
    static readonly Color LabelColor = new(0.95f, 0.9f, 0.75f);

    /// <summary>One 0.8 m square of each tiling surface in a row along +X from <paramref name="start"/>, facing −Z.</summary>
    public static void Swatches(Vector3 start)
    {
        // Blood is appended by hand and gets the decal shader below. The caption code cuts off the
        // length of "textures/" unchecked, so each name in this list has to start with that
        // prefix.
        var names = TextureLibrary.TilingNames.Append("textures/blood").ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            // Cards are 0.78 wide at a step of 0.82, which leaves a gap of 0.04 between
            // neighbours.
            var centre = start + new Vector3(i * 0.82f, 0f, 0f);
            var material = new Material(Shader.Lit, names[i]) { MainTexture = Resources.Load<Texture2D>(names[i]) };
            material.SetVector(ShaderProperties.MainTexST, new Vector4(1.25f, 1.25f, 0f, 0f));
            if (names[i] == "textures/blood") material.Shader = Shader.Decal;
            Card(centre, new Vector2(0.78f, 0.6f), Quaternion.Identity, material, names[i]);
            Label(centre + new Vector3(0f, -0.36f, -0.005f), names[i]["textures/".Length..].Replace('_', ' '), 0.04f, Quaternion.Identity);
        }
    }

    /// <summary>The icons and sprites on a dark board on the left wall (facing +X), centred on <paramref name="centre"/>.</summary>
    public static void Icons(Vector3 centre)
    {
        var facing = Turn.Y(-90f);
        var names = TextureLibrary.Names.Where(n => n.StartsWith("icons/", StringComparison.Ordinal) || n.StartsWith("sprites/", StringComparison.Ordinal) || n.StartsWith("Mouse", StringComparison.Ordinal)).ToArray();
        const int columns = 7;
        const float pitch = 0.3f;
        // Integer division rounded up, so a partly filled last row still counts: 15 names give (15
        // + 6) / 7 = 3 rows.
        var rows = (names.Length + columns - 1) / columns;
        var board = new SceneObject("Icon Board");
        // The board is 0.02 thick, so moving it back by 0.01 puts its front face at centre.X.
        // Cards then stand 0.005 in front of it and captions 0.009, which keeps the layers from
        // lying in one plane.
        board.Transform.Position = centre + new Vector3(-0.01f, 0f, 0f);
        board.Transform.Rotation = facing;
        var back = board.Add<MeshRenderer>();
        back.Mesh = Primitives.Box(new Vector3(columns * pitch + 0.1f, rows * pitch + 0.1f, 0.02f));
        back.SharedMaterial = PropMaterials.Get("black_plastic");
        var right = Vector3.Transform(Vector3.UnitX, facing);
        for (var i = 0; i < names.Length; i++)
        {
            // Column and row are offsets from the board's middle. With 7 columns and 3 rows, name
            // 0 gets column -3 and row 1, and name 14 gets column -3 and row -1; i / columns must
            // stay an integer division for this.
            var column = i % columns - (columns - 1) * 0.5f;
            var row = (rows - 1) * 0.5f - i / columns;
            // The lift of 0.03 makes room in the cell for the caption, which hangs 0.125 below the
            // card's centre, just under its lower edge at 0.1.
            var at = centre + new Vector3(0.005f, 0f, 0f) + right * (column * pitch) + Vector3.UnitY * (row * pitch + 0.03f);
            var material = new Material(Shader.Unlit, names[i]) { MainTexture = Resources.Load<Texture2D>(names[i]) };
            Card(at, new Vector2(0.2f, 0.2f), facing, material, names[i]);
            // A name without a slash, such as the "Mouse" ones, is kept whole: IndexOf returns -1,
            // so the cut starts at 0.
            var caption = names[i][(names[i].IndexOf('/') + 1)..].Replace('_', ' ');
            Label(at + Vector3.UnitY * -0.125f + Vector3.UnitX * 0.004f, caption, 0.028f, facing);
        }
    }

    static void Card(Vector3 centre, Vector2 size, Quaternion rotation, Material material, string name)
    {
        var card = new SceneObject("Swatch " + name);
        card.Transform.Position = centre;
        card.Transform.Rotation = rotation;
        var renderer = card.Add<MeshRenderer>();
        renderer.Mesh = Primitives.Quad(size.X, size.Y);
        renderer.SharedMaterial = material;
    }

    /// <summary>A name standing in the room, unlit so it reads in any light.</summary>
    public static void Label(Vector3 position, string text, float size, Quaternion rotation)
    {
        var label = new SceneObject("Label " + text).Add<TextMesh>();
        label.Transform.Position = position;
        label.Transform.Rotation = rotation;
        label.Text = text;
        label.CharacterSize = size;
        label.Color = LabelColor;
    }
}
