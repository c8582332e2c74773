/*
 * Exercises GunTemplateFile.Parse, which turns JSON text into a gun template, and the two ways it
 * meets a fault. A fault in the picture, grip or muzzle costs the whole gun and Parse gives null,
 * while a fault in a fire or aim line setting costs only that setting, which falls back to its
 * default. Both are logged, so a GameRun is opened before parsing and its logLines are searched.
 * Most fire settings are read back through ApplyTo on a fresh GunShooter.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class GunTemplateFileTests
{
    private const string Picture = """{"palette": {"k": "#000000"}, "rows": ["kkkk", "k..."]}""";

    /// <summary>
    /// The members text is pasted straight after the closed fire object, so whatever is passed
    /// there has to bring its own leading comma.
    /// </summary>
    private static string Gun(string members = "", string picture = Picture, string grip = "[0.5, 1.5]", string muzzle = "[4, 0.5]")
        => $$"""{"picture": {{picture}}, "grip": {{grip}}, "muzzle": {{muzzle}}, "fire": {"rotateTime": 1.2} {{members}} }""";

    [Theory]
    [InlineData("not json at all", "is not JSON")]
    [InlineData("[1, 2]", "is not a JSON object")]
    [InlineData("""{"grip": [0, 0], "muzzle": [1, 0]}""", "needs \"picture\"")]
    [InlineData("""{"picture": {"rows": "kk"}, "grip": [0, 0], "muzzle": [1, 0]}""", "needs \"rows\"")]
    [InlineData("""{"picture": {"rows": []}, "grip": [0, 0], "muzzle": [1, 0]}""", "needs \"rows\"")]
    [InlineData("""{"picture": {"rows": ["kk", "k"]}, "grip": [0, 0], "muzzle": [1, 0]}""", "cannot be drawn")]
    [InlineData("""{"picture": {"rows": ["kk"]}, "muzzle": [1, 0]}""", "needs \"grip\"")]
    [InlineData("""{"picture": {"rows": ["kk"]}, "grip": [0, 0], "muzzle": [1]}""", "\"muzzle\" [1] is not [x, y]")]
    [InlineData("""{"picture": {"rows": ["kk"]}, "grip": [0, "top"], "muzzle": [1, 0]}""", "\"grip\" [0, \"top\"] is not [x, y]")]
    public void A_file_that_cannot_make_a_gun_is_logged_and_gives_nothing(string json, string reason)
    {
        using var run = new GameRun();
        Assert.Null(GunTemplateFile.Parse("broken", json));
        Assert.Contains(run.logLines, line => line.StartsWith("gun file 'broken'", StringComparison.Ordinal) && line.Contains(reason));
    }

    [Fact]
    public void A_picture_too_large_to_be_a_gun_is_refused()
    {
        using var run = new GameRun();
        // Only the width is over the limit, by one character, while the height is just two rows.
        // Both rows are equally long, so unevenness can't be what refuses them.
        var rows = string.Join(", ", Enumerable.Repeat($"\"{new string('.', GunTemplateFile.MaximumPictureSide + 1)}\"", 2));
        Assert.Null(GunTemplateFile.Parse("huge", Gun(picture: $$"""{"rows": [{{rows}}]}""")));
        Assert.Contains(run.logLines, line => line.Contains("needs \"rows\""));
    }

    [Fact]
    public void Points_are_placed_relative_to_the_grip_with_y_up()
    {
        using var run = new GameRun();
        var gun = GunTemplateFile.Parse("g", Gun())!;
        // Points in the file count pixels with y downwards. From the grip (0.5, 1.5) to the muzzle
        // (4, 0.5) is 3.5 to the right and 1 up, and 32 pixels make a unit.
        Assert.Equal(new Vector3(3.5f / 32f, 1f / 32f, 0f), gun.LocalPosition(gun.muzzle));
        Assert.Equal(gun.muzzle, gun.gunPoint);
        // The pivot is the grip as a fraction of the 4 by 2 picture with y turned over: 0.125
        // across and 0.25 up.
        Assert.Equal(new Vector2(0.5f / 4f, 1f - 1.5f / 2f), gun.pivot);
    }

    [Fact]
    public void Fire_settings_left_out_keep_the_shooters_own_values()
    {
        using var run = new GameRun();
        var gun = GunTemplateFile.Parse("g", Gun())!;
        var shooter = new GameObject("gun").AddComponent<GunShooter>();
        gun.fire.ApplyTo(shooter);
        // Only the 1.2 comes from the file; the other five values are those an untouched
        // GunShooter holds.
        Assert.Equal((2f, 0.1f, 3, 0.1f, 1, 1.2f),
            (shooter.numberOfShots, shooter.delayBetweenShots, shooter.bulletDamage, shooter.ySpread, shooter.audioTimes, shooter.rotateTime));
        Assert.DoesNotContain(run.logLines, line => line.StartsWith("gun file", StringComparison.Ordinal));
    }

    /// <summary>
    /// 1e39 is well-formed JSON but lies beyond the largest float, about 3.4e38, so it counts as a
    /// wrong value too.
    /// </summary>
    [Theory]
    [InlineData("numberOfShots", "0")]
    [InlineData("numberOfShots", "\"two\"")]
    [InlineData("delayBetweenShots", "-0.1")]
    [InlineData("bulletDamage", "2.5")]
    [InlineData("bulletDamage", "-1")]
    [InlineData("ySpread", "-1")]
    [InlineData("audioTimes", "-2")]
    [InlineData("rotateTime", "0")]
    [InlineData("rotateTime", "1e39")]
    public void A_wrong_fire_setting_is_logged_and_the_default_used(string setting, string value)
    {
        using var run = new GameRun();
        // In the rotateTime cases the key stands twice in fire, first as 1.5 and then with the bad
        // value. The later one counts, so the default is expected there and 1.5 in the other
        // cases.
        var json = $$"""{"picture": {{Picture}}, "grip": [0, 0], "muzzle": [4, 0], "fire": {"rotateTime": 1.5, "{{setting}}": {{value}} } }""";
        var gun = GunTemplateFile.Parse("g", json)!;
        var shooter = new GameObject("gun").AddComponent<GunShooter>();
        gun.fire.ApplyTo(shooter);
        Assert.Contains(run.logLines, line => line.Contains($"\"{setting}\"") && line.Contains("the default is used"));
        Assert.Equal((2f, 0.1f, 3, 0.1f, 1), (shooter.numberOfShots, shooter.delayBetweenShots, shooter.bulletDamage, shooter.ySpread, shooter.audioTimes));
        Assert.Equal(setting == "rotateTime" ? GunFire.DefaultRotateTime : 1.5f, shooter.rotateTime);
    }

    [Fact]
    public void A_gun_without_a_swing_time_swings_at_the_default_and_says_so()
    {
        using var run = new GameRun();
        var gun = GunTemplateFile.Parse("g", $$"""{"picture": {{Picture}}, "grip": [0, 0], "muzzle": [4, 0]}""")!;
        Assert.Equal(GunFire.DefaultRotateTime, gun.fire.rotateTime);
        // Leaving out the whole fire object is logged, whereas leaving out single settings beside
        // a rotateTime is not.
        Assert.Contains(run.logLines, line => line.StartsWith("gun file 'g'", StringComparison.Ordinal) && line.Contains("\"fire\""));
    }

    [Theory]
    [InlineData("""{"length": 0}""")]
    [InlineData("""{"length": 1000}""")]
    [InlineData("""{"dash": 0}""")]
    [InlineData("""{"thickness": 40}""")]
    [InlineData("""{"color": "white"}""")]
    public void A_wrong_aim_line_setting_is_logged_and_the_default_used(string line)
    {
        using var run = new GameRun();
        var gun = GunTemplateFile.Parse("g", Gun($$""", "aimLine": {{line}}"""))!;
        Assert.Equal(AimLine.Default, gun.aimLine);
        Assert.Contains(run.logLines, l => l.StartsWith("gun file 'g'", StringComparison.Ordinal) && l.Contains("default"));
    }

    [Fact]
    public void The_aim_line_is_dashes_and_gaps_along_its_length()
    {
        using var run = new GameRun();
        // At 32 pixels a unit, a length of 0.25 makes 8 pixels. Two pixels of dash and one of gap
        // repeat from the start, so pixels 2 and 5 are clear and the line ends on a dash.
        var line = new AimLine(0.25f, 2, 1, 1, Color.white).Draw(32f);
        Assert.Equal((8, 1), (line.width, line.height));
        var alphas = Enumerable.Range(0, 8).Select(x => line.rgba[x * 4 + 3]).ToArray();
        Assert.Equal(new byte[] { 255, 255, 0, 255, 255, 0, 255, 255 }, alphas);
    }
}
