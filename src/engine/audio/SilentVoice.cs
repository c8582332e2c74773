namespace Stairshot.Engine.Audio;

/// <summary>A voice of the silent backend: how much of its clip is left to "play". A value, so starting a voice makes no garbage.</summary>
internal struct SilentVoice(float length, bool loop)
{
    public float remaining = length;
    public readonly bool loop = loop;
}
