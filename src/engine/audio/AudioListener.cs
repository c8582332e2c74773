using Stairshot.Engine.Core;

namespace Stairshot.Engine.Audio;

/// <summary>The master volume of everything heard, and the volume of each channel under it.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => EngineRuntime.current.masterVolume;
        set
        {
            EngineRuntime.current.masterVolume = Math.Clamp(value, 0f, 1f);
            EngineRuntime.current.audio.SetMasterVolume(EngineRuntime.current.masterVolume);
        }
    }

    public static float GetChannelVolume(AudioChannel channel) => EngineRuntime.current.channelVolumes[(int)channel];

    /// <summary>Sets a channel's volume (0 to 1); what plays on it changes at once.</summary>
    public static void SetChannelVolume(AudioChannel channel, float volume)
    {
        var engine = EngineRuntime.current;
        var clamped = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (engine.channelVolumes[(int)channel] == clamped) return;
        engine.channelVolumes[(int)channel] = clamped;
        foreach (var source in engine.soundingSources)
            if (source.channel == channel) source.ApplyVolume();
    }
}
