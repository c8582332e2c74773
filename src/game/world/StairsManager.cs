using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.World;

/// <summary>
/// Holds the stair templates and the placed stairs, the level colour with its darkening and
/// brightening steps, and the drawing-order counter.
/// </summary>
public sealed class StairsManager : Behaviour
{
    /// <summary>The stair manager of the loaded scene.</summary>
    public static StairsManager instance => RequiredSceneService<StairsManager>();

    /// <summary>The scene's stair spawner.</summary>
    public static StairsSpawner spawner => RequiredSceneService<StairsSpawner>();

    /// <summary>The stair shapes to choose from; at least two, each with a <see cref="Stairs"/> at its root.</summary>
    public List<Template> stairsTemplates = new();

    /// <summary>Room for the stairs of a long boss fight, so that building them ahead grows no list.</summary>
    private const int StairsRoom = 128;

    /// <summary>Every placed stair in placement order; the index is the stair number.</summary>
    public List<Stairs> spawnedStairs = new(StairsRoom);

    /// <summary>Index of the template chosen last; -1 before the first.</summary>
    public int lastStairIndex = -1;

    /// <summary>The colours a level may take; at least one.</summary>
    public List<Color> levelColors = new();

    /// <summary>The level's colour, drawn from <see cref="levelColors"/> when the manager is created.</summary>
    public Color baseColor;

    /// <summary>The colour the next placed stair takes when it is placed on top of no other, darkened by one step at every placement.</summary>
    public Color currentColor;

    /// <summary>Percentage by which colours darken or brighten per step.</summary>
    public float luminosityChangePercentage = 17f;

    /// <summary>The drawing order the next placed stair takes.</summary>
    public int OrderLayer;

    /// <summary>
    /// The least relative luminance (0 to 1) the stair above the one the player climbs to shows when the next duel
    /// begins; a climb that would leave it darker brightens the whole staircase by more than one step. 0 for no floor.
    /// </summary>
    public float darkestLuminance;

    /// <summary>
    /// About the share of a climb's brightening that the easing has covered when the next duel begins (it covers a
    /// sixtieth of the rest a frame, and a climb with the enemy's entrance lasts about a second): the floor is aimed
    /// above <see cref="darkestLuminance"/> by this much, so the colour shown reaches it.
    /// </summary>
    public const float EasedShareAtNextDuel = 0.6f;

    /// <summary>The largest brightening of a single climb, so a colour that can never reach the floor (pure blue) stays in bounds.</summary>
    public const float LargestClimbGain = 4f;

    private bool _reportedSingleTemplate;

    protected override void Awake()
    {
        RegisterWithScene<StairsManager>();
        GetRandomColor();
        baseColor = currentColor;
    }

    /// <summary>The template for the next stair; template 0 never comes twice in a row.</summary>
    public Template getRandomStairs()
    {
        if (stairsTemplates.Count == 0) throw new InvalidOperationException("StairsManager: stairsTemplates holds no stair template");
        if (stairsTemplates.Count == 1) return RepeatSingleTemplate();
        int index;
        do index = Rand.Range(0, stairsTemplates.Count);
        while (index == 0 && lastStairIndex == 0);
        lastStairIndex = index;
        return stairsTemplates[index];
    }

    /// <summary>Draws the current colour from the level colours.</summary>
    public void GetRandomColor()
    {
        if (levelColors.Count == 0)
        {
            Debug.Log("StairsManager: levelColors is empty; the stairs take white");
            currentColor = Color.white;
            return;
        }
        currentColor = levelColors[Rand.Range(0, levelColors.Count)];
    }

    /// <summary>Darkens the colour of the next stair by one step.</summary>
    public void DecreaseCurrentColorByTick()
        => currentColor = ColorUtility.ChangeColorLuminosity(currentColor, luminosityChangePercentage, false);

    /// <summary>
    /// The colours of a stair placed on top of the staircase: one step darker than the stair below, both the colour
    /// it shows and the one it eases towards, so the step between neighbours holds however far the easing has come.
    /// The first stair takes <see cref="currentColor"/>.
    /// </summary>
    public (Color shown, Color target) ColoursOnTop()
    {
        var below = spawnedStairs.Count > 0 ? spawnedStairs[^1] : null;
        if (below == null || below.spriteRend == null) return (currentColor, currentColor);
        return (Darker(below.spriteRend.color), Darker(below.targetColor));
    }

    /// <summary>
    /// Gives every stair a target one step brighter than the one it had, at the start of the player's climb to the
    /// stair at index arriving. The step builds on the target, not on the colour the easing has reached, so climbs
    /// that follow each other quickly take the staircase's light up as far as slow ones. When the stair above the
    /// arriving one would still aim darker than <see cref="darkestLuminance"/>, every stair brightens by as much as
    /// that stair needs to reach it, so the staircase keeps its gradient and the stairs around the player never
    /// fall into the dark.
    /// </summary>
    public void IncreaseStairsColorsByTick(int arriving)
    {
        var gain = ClimbGain(arriving + 1 < spawnedStairs.Count ? arriving + 1 : arriving);
        foreach (var stair in spawnedStairs)
            if (stair != null) stair.targetColor = ColorUtility.Scaled(stair.targetColor, gain);
    }

    /// <summary>One brightening step, or the larger one the stair at index needs to reach the floor.</summary>
    private float ClimbGain(int index)
    {
        var step = 1f + luminosityChangePercentage / 100f;
        if (darkestLuminance <= 0f || index < 0 || index >= spawnedStairs.Count || spawnedStairs[index] is not { } stair) return step;
        return MathF.Max(step, ColorUtility.GainToLuminance(stair.targetColor, darkestLuminance / EasedShareAtNextDuel, LargestClimbGain));
    }

    private Color Darker(Color color) => ColorUtility.ChangeColorLuminosity(color, luminosityChangePercentage, false);

    /// <summary>
    /// With one template the rule against template 0 twice in a row could never be met, so the one
    /// template repeats rather than the draw running forever.
    /// </summary>
    private Template RepeatSingleTemplate()
    {
        if (!_reportedSingleTemplate)
        {
            Debug.Log("StairsManager: only one stair template; it repeats on neighbouring stairs");
            _reportedSingleTemplate = true;
        }
        lastStairIndex = 0;
        return stairsTemplates[0];
    }
}
