/*
 * Checks two colour helpers against tabled inputs: one scales brightness by a percentage, the
 * other decides whether two colours count as equal. Both tests call the static helper directly,
 * without building a scene.
 */
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Tests.World;

public class ColorUtilityTests
{
    /// <summary>
    /// Each row is input, percentage, direction and expected colour. 17 down multiplies r, g and b
    /// by 0.83, so 0.5 becomes 0.415; 17 up turns 1 into 1.17.
    /// </summary>
    public static TheoryData<Color, float, bool, Color> Cases => new()
    {
        { new Color(0.5f, 0.2f, 0f, 0.7f), 17f, false, new Color(0.415f, 0.166f, 0f, 0.7f) },
        { new Color(0.5f, 0.2f, 0f, 0.7f), 17f, true, new Color(0.585f, 0.234f, 0f, 0.7f) },
        { new Color(0.9f, 1f, 0.95f, 1f), 17f, true, new Color(1.053f, 1.17f, 1.1115f, 1f) },
        { new Color(0.8f, 0.4f, 0.2f, 0.3f), 50f, false, new Color(0.4f, 0.2f, 0.1f, 0.3f) },
        { new Color(0.8f, 0.4f, 0.2f, 0.3f), 0f, true, new Color(0.8f, 0.4f, 0.2f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChannelsChangeByTheirOwnShareAlphaStaysAndNothingIsClamped(Color input, float percentage, bool increase, Color expected)
    {
        var result = ColorUtility.ChangeColorLuminosity(input, percentage, increase);

        Assert.Equal(expected.r, result.r, 5);
        Assert.Equal(expected.g, result.g, 5);
        Assert.Equal(expected.b, result.b, 5);
        Assert.Equal(expected.a, result.a);
    }

    /// <summary>
    /// The squared distance sums all four channels: four shifts of 4e-6 give 6.4e-11, below the
    /// limit, while three of 6e-6 give 1.08e-10, just above it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(1e-6f, 0f, 0f, 0f, true)]
    [InlineData(4e-6f, 4e-6f, 4e-6f, 4e-6f, true)]
    [InlineData(6e-6f, 6e-6f, 6e-6f, 0f, false)]
    [InlineData(1e-4f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 1e-4f, false)]
    public void ColoursCountAsTheSameBelowASquaredDistanceOfTenToTheMinusTen(float dr, float dg, float db, float da, bool same)
    {
        var x = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var y = new Color(x.r + dr, x.g + dg, x.b + db, x.a + da);

        Assert.Equal(same, ColorUtility.AreSame(x, y));
    }
}
