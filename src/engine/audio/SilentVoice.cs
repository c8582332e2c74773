namespace Stairshot.Engine;

/// <summary>A voice of the silent backend: how much of its clip is left to "play".</summary>
internal sealed class SilentVoice(float length, bool loop)
{
    public float remaining = length;
    public readonly bool loop = loop;
}
