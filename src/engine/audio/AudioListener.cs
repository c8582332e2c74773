namespace Stairshot.Engine;

/// <summary>The master volume of everything heard, and the volume of each channel under it.</summary>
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

    public static float GetChannelVolume(AudioChannel channel) => Engine.current.channelVolumes[(int)channel];

    /// <summary>Sets a channel's volume (0 to 1); what plays on it changes at once.</summary>
    public static void SetChannelVolume(AudioChannel channel, float volume)
    {
        var engine = Engine.current;
        var clamped = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (engine.channelVolumes[(int)channel] == clamped) return;
        engine.channelVolumes[(int)channel] = clamped;
        foreach (var source in engine.soundingSources)
            if (source.channel == channel) source.ApplyVolume();
    }
}
