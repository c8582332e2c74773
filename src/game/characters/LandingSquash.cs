using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.Characters;

/// <summary>
/// The squash of a figure landing at the end of a climb: its look flattens and widens about its feet, springs
/// a little past its height and settles, in a fifth of a second of game time.
/// </summary>
public sealed class LandingSquash : Behaviour
{
    public const float Seconds = 0.2f;

    /// <summary>How much of its height the look loses at the moment it lands.</summary>
    public const float Depth = 0.18f;

    /// <summary>How much of that the look gains in width.</summary>
    public const float WidthShare = 0.6f;

    /// <summary>The figure whose look squashes whenever its movement lands a climb.</summary>
    public Character? figure;

    private int _landingsSeen;
    private Transform? _look;
    private Vector3 _rest;
    private float _t = 1f;

    /// <summary>The look takes the landing; a squash still running settles first.</summary>
    public void Squash()
    {
        Settle();
        if (Alive(Alive(figure)?.Graphics) is not { } look) return;
        _look = look.transform;
        _rest = _look.localScale;
        _t = 0f;
        Apply();
    }

    /// <summary>1 at the landing, falling to a small stretch past 0 and back to 0 at the end.</summary>
    public static float Squashed(float t)
    {
        var left = 1f - Math.Clamp(t, 0f, 1f);
        return left * left * MathF.Cos(3f * (1f - left));
    }

    protected override void Update()
    {
        if (Alive(Alive(figure)?.movement) is { } movement && movement.landings != _landingsSeen)
        {
            _landingsSeen = movement.landings;
            Squash();
        }
        if (!IsAlive(_look)) return;
        _t += Time.deltaTime / Seconds;
        if (_t >= 1f) Settle();
        else Apply();
    }

    protected override void OnDisable() => Settle();

    private void Apply()
    {
        if (!IsAlive(_look)) return;
        var squashed = Squashed(_t) * Depth;
        _look!.localScale = new Vector3(_rest.X * (1f + squashed * WidthShare), _rest.Y * (1f - squashed), _rest.Z);
    }

    private void Settle()
    {
        if (IsAlive(_look)) _look!.localScale = _rest;
        _look = null;
        _t = 1f;
    }
}
