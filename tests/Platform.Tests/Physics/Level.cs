/*
 * Builds named scene objects that carry one collider, so a physics test can lay out its world in a
 * few lines. Box does the placing for Floor, Trigger and Crate, while Controller and Ball set up
 * their own objects. The component itself is returned, and its Object is the way to set a layer or
 * add further components.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Physics;

/// <summary>Small pieces of level geometry placed in code for physics tests.</summary>
static class Level
{
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = new SceneObject(name).Add<BoxCollider>();
        box.Transform.Position = center;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        box.Size = size;
        return box;
    }

    /// <summary>A 40×40 m floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static BoxCollider Trigger(string name, Vector3 center, Vector3 size)
    {
        var box = Box(name, center, size);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A 2 m tall, 0.5 m radius controller standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Controller(Vector3 feet, string name = "Player")
    {
        var controller = new SceneObject(name) { Tag = "Player" }.Add<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        // Lifted by the skin width, so with feet at zero the transform sits at y = SkinWidth
        // rather than exactly on the ground.
        controller.Transform.Position = feet + new Vector3(0f, controller.SkinWidth, 0f);
        return controller;
    }

    public static RigidBody Crate(string name, Vector3 center, float size = 1f, float mass = 1f)
    {
        var box = Box(name, center, new Vector3(size));
        // The body goes on the object that already holds the collider, so both move with one
        // transform.
        var body = box.Object.Add<RigidBody>();
        body.Mass = mass;
        return body;
    }

    public static RigidBody Ball(string name, Vector3 center, float radius = 0.5f)
    {
        var ball = new SceneObject(name).Add<SphereCollider>();
        ball.Radius = radius;
        ball.Transform.Position = center;
        return ball.Object.Add<RigidBody>();
    }
}
