namespace Stairshot.Engine.UI;

/// <summary>A critically damped spring: moves a value toward a target without overshooting.</summary>
internal static class SmoothDamping
{
    /// <summary>The value after deltaTime seconds of a spring that takes about smoothTime to arrive;
    /// velocity is carried from call to call.</summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A close fit of exp(-x), cheap and stable for large steps.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        if (target - current > 0f != next > target) return next;
        velocity = 0f;
        return target;
    }
}
