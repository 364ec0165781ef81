using System.Numerics;

namespace Vantor.Platform;

/// <summary>One frame of a critically damped spring; the float and vector SmoothDamps all step through here.</summary>
static class CriticalSpring
{
    // A zero smooth time would divide by zero; this is already a snap at any frame rate.
    const float MinSmoothTime = 1e-4f;

    internal static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed)
    {
        smoothTime = smoothTime > MinSmoothTime ? smoothTime : MinSmoothTime;
        deltaTime = deltaTime > 0f ? deltaTime : 0f;
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Polynomial fit of e^-x: cheap, and accurate enough over a frame.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // Limiting the distance the spring sees limits its speed.
        var change = Vectors.ClampMagnitude(current - target, maxSpeed * smoothTime);
        var goal = current - change;
        var push = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var next = goal + (change + push) * decay;
        // The fit can carry a long frame past the target: stop on it instead.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return next;
    }
}
