/*
 * Fills the prop book with recipes for small items. AddTo only stores delegates; nothing is built
 * until PropLibrary looks one up and runs it on a new root object. Each recipe draws its model on
 * that root first and then fits the box, because FitCollider reads the mesh from the renderer that
 * Model has just added.
 */
using System.Numerics;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>Pick-ups and held items as they lie in the world, each with a collider round it.</summary>
internal static class HandheldProps
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the book is replaced without an
    /// error.
    /// </summary>
    public static void AddTo(Dictionary<string, Action<SceneObject>> book)
    {
        book["props/flashlight"] = root => FitCollider(Model(root, "flashlight", "dark_metal", "rubber", "lens").Object);
        book["props/lantern"] = root =>
        {
            FitCollider(Model(root, "lantern", "dark_metal", "glass_amber").Object);
            // The light sits on a child named "Glow", 0.13 above the root's origin, so it moves
            // with the lantern.
            PointLight(root, "Glow", new Vector3(0, 0.13f, 0), "#FFB060", 0.8f, 3f);
        };
        book["props/candle"] = root =>
        {
            FitCollider(Model(root, "candle", "brass", "wax", "rubber", "flame").Object);
            PointLight(root, "Flame", new Vector3(0, 0.14f, 0), "#FF9A40", 0.6f, 2f);
        };
        book["props/pistol"] = root =>
        {
            FitCollider(Model(root, "pistol", "black_plastic").Object);
            // The slide is a child with no offset, so its mesh has to be modelled about the
            // pistol's own origin. The root's box is measured from the "pistol" mesh alone.
            Part(root, "Slide", Vector3.Zero, "pistol_slide", "dark_metal");
        };
        book["props/pistol_ammo"] = root => FitCollider(Model(root, "pistol_ammo", "black_plastic", "brass").Object);
        book["props/axe"] = root => FitCollider(Model(root, "axe", "wood", "steel").Object);
        book["props/medkit"] = root => FitCollider(Model(root, "medkit", "white_plastic", "red_plastic", "dark_metal").Object);
        book["props/key"] = root => FitCollider(Model(root, "key", "brass").Object);
        book["props/keycard"] = root => FitCollider(Model(root, "keycard", "blue_plastic", "black_plastic", "gold").Object);
        book["props/paper_note"] = root => FitCollider(Model(root, "paper_note", "paper").Object);
        book["props/backpack"] = root => FitCollider(Model(root, "backpack", "canvas", "rubber", "steel").Object);
    }
}
