using System.Text.Json;
using Stairshot.Combat;

namespace Stairshot.Shop;

/// <summary>
/// The fire settings of a gun file's "fire" section. A setting the file leaves out (or gets wrong)
/// keeps the value a <see cref="GunShooter"/> starts with; only the swing time has no such value and
/// falls back to <see cref="DefaultRotateTime"/>.
/// </summary>
public sealed record GunFire(float? numberOfShots, float? delayBetweenShots, int? bulletDamage, float? ySpread, int? audioTimes, float rotateTime)
{
    public const float DefaultRotateTime = 1.2f;

    public static GunFire Read(TemplateFileReader reader, JsonElement gun)
    {
        if (reader.Section(gun, "fire") is not { } fire)
        {
            reader.Problem($"has no \"fire\" section; swinging in {DefaultRotateTime} s with the default fire settings");
            return new GunFire(null, null, null, null, null, DefaultRotateTime);
        }
        return new GunFire(
            reader.Number(fire, "numberOfShots", n => n > 0f, "a number of shots above 0"),
            reader.Number(fire, "delayBetweenShots", d => d >= 0f, "a delay of 0 s or more"),
            reader.Integer(fire, "bulletDamage", d => d >= 0, "a whole damage of 0 or more"),
            reader.Number(fire, "ySpread", s => s >= 0f, "a spread of 0 or more"),
            reader.Integer(fire, "audioTimes", t => t >= 0, "a whole count of 0 or more"),
            ReadRotateTime(reader, fire));
    }

    public void ApplyTo(GunShooter shooter)
    {
        if (numberOfShots is { } shots) shooter.numberOfShots = shots;
        if (delayBetweenShots is { } delay) shooter.delayBetweenShots = delay;
        if (bulletDamage is { } damage) shooter.bulletDamage = damage;
        if (ySpread is { } spread) shooter.ySpread = spread;
        if (audioTimes is { } times) shooter.audioTimes = times;
        shooter.rotateTime = rotateTime;
    }

    private static float ReadRotateTime(TemplateFileReader reader, JsonElement fire)
    {
        if (!fire.TryGetProperty("rotateTime", out _))
        {
            reader.Problem($"\"fire\" has no \"rotateTime\"; swinging in {DefaultRotateTime} s");
            return DefaultRotateTime;
        }
        return reader.Number(fire, "rotateTime", t => t > 0f, "a swing time above 0 s") ?? DefaultRotateTime;
    }
}
