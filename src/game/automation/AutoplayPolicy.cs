namespace Stairshot.Automation;

/// <summary>What the autoplay bot aims for: the head, the body, a miss, or a fresh choice of those for every duel.</summary>
public enum AutoplayPolicy
{
    head,
    body,
    miss,
    mixed,
}
