using Stairshot.Engine.Clocks;
using Stairshot.Engine.Storage;

namespace Stairshot.Screens;

/// <summary>The player's comfort choices, stored as settings: music and effects volume in percent, reduce flashing, and
/// vsync (the display paces the frames).</summary>
public static class ComfortSettings
{
    public const string MusicVolumeKey = "MUSIC_VOLUME";
    public const string EffectsVolumeKey = "EFFECTS_VOLUME";
    public const string ReduceFlashingKey = "REDUCE_FLASHING";
    public const string VSyncKey = "VSYNC";

    public const int FullVolume = 100;

    /// <summary>How much one press of a volume button changes it, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>With reduce flashing on, the headshot flash is at most this opaque: well under a fifth white,
    /// so the picture's mean brightness moves by less than a tenth whatever is behind it.</summary>
    public const float ReducedFlashAlpha = 0.1f;

    public static int musicVolume
    {
        get => Percent(MusicVolumeKey);
        set => PlayerPrefs.SetInt(MusicVolumeKey, Math.Clamp(value, 0, FullVolume));
    }

    public static int effectsVolume
    {
        get => Percent(EffectsVolumeKey);
        set => PlayerPrefs.SetInt(EffectsVolumeKey, Math.Clamp(value, 0, FullVolume));
    }

    public static bool reduceFlashing
    {
        get => PlayerPrefs.GetInt(ReduceFlashingKey, 0) == 1;
        set => PlayerPrefs.SetInt(ReduceFlashingKey, value ? 1 : 0);
    }

    /// <summary>On unless the player turned it off; setting it applies it to the window at once.</summary>
    public static bool vsync
    {
        get => PlayerPrefs.GetInt(VSyncKey, 1) != 0;
        set
        {
            PlayerPrefs.SetInt(VSyncKey, value ? 1 : 0);
            Time.vsync = value;
        }
    }

    /// <summary>A stored volume outside 0 to 100 (an edited file) is read as the nearest end.</summary>
    private static int Percent(string key) => Math.Clamp(PlayerPrefs.GetInt(key, FullVolume), 0, FullVolume);
}
