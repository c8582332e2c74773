using System.Numerics;
using System.Text.Json;
using Stairshot.Engine.Animations;

namespace Stairshot.Shop;

/// <summary>The kick of a gun's picture at every bullet: back by distance picture pixels with its muzzle thrown up a
/// little, and home again within time seconds.</summary>
public sealed record GunRecoil(float distance, float time)
{
    public const string ClipName = "Recoil";

    /// <summary>Share of the time spent kicking back; the rest eases home.</summary>
    private const float KickShare = 0.3f;

    /// <summary>Degrees the muzzle rises at the height of the kick.</summary>
    public const float MuzzleRise = 6f;

    public static readonly GunRecoil Default = new(2f, 0.1f);

    public static GunRecoil Read(TemplateFileReader reader, JsonElement gun)
    {
        if (reader.Section(gun, "recoil") is not { } recoil) return Default;
        return new GunRecoil(
            reader.Number(recoil, "distance", d => d is >= 0f and <= 16f, "a distance of 0 to 16 pixels") ?? Default.distance,
            reader.Number(recoil, "time", t => t is > 0f and <= 1f, "a time above 0 and up to 1 s") ?? Default.time);
    }

    /// <summary>The clip moving the picture object at path, which rests at the gun's origin.</summary>
    public AnimationClip Clip(string path, float pixelsPerUnit)
    {
        var back = new Vector3(-distance / pixelsPerUnit, 0f, 0f);
        return new AnimationClip(ClipName, time)
            .AddLocalPosition(path, (0f, Vector3.Zero), (time * KickShare, back), (time, Vector3.Zero))
            .AddLocalEulerZ(path, (0f, 0f), (time * KickShare, MuzzleRise), (time, 0f));
    }
}
