using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>Which wheel of a <see cref="NumberPadlock"/>.</summary>
public enum DigitPrefix { One, Two, Three }

/// <summary>The local axis a padlock wheel turns about.</summary>
public enum RotateAround { X, Y, Z }

/// <summary>One wheel of a combination padlock: a tap turns it one digit on, and it eases round to the new angle.</summary>
public sealed class NumberPadlockDigits : Behaviour
{
    [NotAuthored] public NumberPadlock? numberPadlock;
    public DigitPrefix DigitPrefix;
    public RotateAround rotateAround;
    [NotAuthored] public Vector3 nextDigitRot;
    [NotAuthored] public Vector3 euler;
    [NotAuthored] public float velocity;
    [NotAuthored] public bool isUsable = true;

    protected override void OnCreate() => euler = nextDigitRot = Transform.LocalEulerAngles;

    /// <summary>The examine cursor's tap.</summary>
    public void Interact()
    {
        if (!isUsable || numberPadlock == null) return;
        numberPadlock.InteractDigit((int)DigitPrefix);
        var angle = Axis(nextDigitRot) + numberPadlock.DigitRotateAngle;
        nextDigitRot = rotateAround switch
        {
            RotateAround.X => new Vector3(angle, 0f, 0f),
            RotateAround.Y => new Vector3(0f, angle, 0f),
            _ => new Vector3(0f, 0f, angle),
        };
    }

    // Until the examine view can hold the padlock, the use key on a wheel turns it as a tap would.
    public void UseObject() => Interact();

    protected override void OnFrame()
    {
        if (numberPadlock == null) return;
        var current = GameMath.SmoothDampAngle(Axis(euler), Axis(nextDigitRot), ref velocity, Time.FrameTime * numberPadlock.RotateSpeed, Time.FrameTime);
        euler = rotateAround switch
        {
            RotateAround.X => euler with { X = current },
            RotateAround.Y => euler with { Y = current },
            _ => euler with { Z = current },
        };
        Transform.LocalEulerAngles = euler;
    }

    float Axis(Vector3 angles) => rotateAround switch
    {
        RotateAround.X => angles.X,
        RotateAround.Y => angles.Y,
        _ => angles.Z,
    };
}
