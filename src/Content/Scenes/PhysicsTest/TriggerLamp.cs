using Vantor.Platform;

namespace Vantor.Content;

/// <summary>A trigger volume that turns a lamp (its shape and its light) from red to green while anything moves inside.</summary>
public sealed class TriggerLamp : Behaviour
{
    public static readonly Color Idle = new(0.7f, 0.08f, 0.05f, 1f);
    public static readonly Color Lit = new(0.1f, 0.85f, 0.2f, 1f);

    public DebugShape Lamp = null!;
    public Light? Light;

    int inside;

    protected override void OnTriggerEntered(Collider other) => Show(++inside);

    protected override void OnTriggerLeft(Collider other) => Show(--inside);

    void Show(int count)
    {
        var color = count > 0 ? Lit : Idle;
        if (Lamp != null) Lamp.Color = color;
        if (Light != null) Light.Color = color;
    }
}
