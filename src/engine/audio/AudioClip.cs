/*
 * Ties a backend's clip handle to its name and length; AudioSource hands the handle to
 * IAudioBackend.Play.
 */
namespace Stairshot.Engine.Audio;

/// <summary>A loaded sound and its length.</summary>
public sealed class AudioClip
{
    internal readonly int handle;

    public string name { get; }
    public float length { get; }

    internal AudioClip(string name, int handle, float length)
    {
        this.name = name;
        this.handle = handle;
        this.length = length;
    }
}
