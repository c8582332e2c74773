using Stairshot.Engine.Clocks;

namespace Stairshot.Progress;

/// <summary>The player's comfort choices, stored as settings: music and effects volume in percent, reduce flashing, and
/// vsync (the display paces the frames).</summary>
public static class ComfortSettings
{
    public static string MusicVolumeKey => StoredSettings.musicVolume.key;
    public static string EffectsVolumeKey => StoredSettings.effectsVolume.key;
    public static string ReduceFlashingKey => StoredSettings.reduceFlashing.key;
    public static string VSyncKey => StoredSettings.vsync.key;

    public const int FullVolume = 100;

    /// <summary>How much one press of a volume button changes it, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>With reduce flashing on, the headshot flash is at most this opaque: well under a fifth white,
    /// so the picture's mean brightness moves by less than a tenth whatever is behind it.</summary>
    public const float ReducedFlashAlpha = 0.1f;

    public static int musicVolume
    {
        get => Percent(StoredSettings.musicVolume);
        set => StoredSettings.musicVolume.value = Math.Clamp(value, 0, FullVolume);
    }

    public static int effectsVolume
    {
        get => Percent(StoredSettings.effectsVolume);
        set => StoredSettings.effectsVolume.value = Math.Clamp(value, 0, FullVolume);
    }

    public static bool reduceFlashing
    {
        get => StoredSettings.reduceFlashing.value;
        set => StoredSettings.reduceFlashing.value = value;
    }

    /// <summary>On unless the player turned it off; setting it applies it to the window at once.</summary>
    public static bool vsync
    {
        get => StoredSettings.vsync.value != 0;
        set
        {
            StoredSettings.vsync.value = value ? 1 : 0;
            Time.vsync = value;
        }
    }

    /// <summary>A stored volume outside 0 to 100 (an edited file) is read as the nearest end.</summary>
    private static int Percent(StoredInt volume) => Math.Clamp(volume.value, 0, FullVolume);
}
