using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>A loading icon that turns clockwise on real time, so it keeps turning during loads and pauses.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second. Default 180.</summary>
    public float RotateSpeed = 180f;

    public bool isSpinning;

    RectTransform? rectTransform;
    readonly Timekeeper timekeeper = new();

    protected override void OnCreate()
    {
        isSpinning = true;
        rectTransform = Get<RectTransform>();
    }

    protected override void OnFrame()
    {
        timekeeper.UpdateTime();
        if (!isSpinning) return;
        var target = rectTransform != null ? (Transform)rectTransform.Transform : Transform;
        target.Rotate(Vector3.UnitZ, -RotateSpeed * timekeeper.deltaTime);
    }
}
