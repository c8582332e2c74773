namespace Stairshot.Engine;

/// <summary>The master volume of everything heard.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Engine.current.masterVolume;
        set
        {
            Engine.current.masterVolume = Math.Clamp(value, 0f, 1f);
            Engine.current.audio.SetMasterVolume(Engine.current.masterVolume);
        }
    }
}
