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
    public static StairsManager? instance => SceneService<StairsManager>();

    /// <summary>The scene's stair spawner.</summary>
    public static StairsSpawner? spawner => SceneService<StairsSpawner>();

    /// <summary>The stair shapes to choose from; at least two, each with a <see cref="Stairs"/> at its root.</summary>
    public List<Template> stairsTemplates = new();

    /// <summary>Every placed stair in placement order; the index is the stair number.</summary>
    public List<Stairs> spawnedStairs = new();

    /// <summary>Index of the template chosen last; -1 before the first.</summary>
    public int lastStairIndex = -1;

    /// <summary>The colours a level may take; at least one.</summary>
    public List<Color> levelColors = new();

    /// <summary>The level's colour, drawn from <see cref="levelColors"/> when the manager is created.</summary>
    public Color baseColor;

    /// <summary>The colour the next placed stair takes.</summary>
    public Color currentColor;

    /// <summary>Percentage by which colours darken or brighten per step.</summary>
    public float luminosityChangePercentage = 17f;

    /// <summary>The drawing order the next placed stair takes.</summary>
    public int OrderLayer;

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
    /// Gives every stair a target one step brighter than its shown colour; the colour of the next
    /// stair brightens with them, so a stair placed later matches its neighbours.
    /// </summary>
    public void IncreaseStairsColorsByTick()
    {
        currentColor = ColorUtility.ChangeColorLuminosity(currentColor, luminosityChangePercentage, true);
        foreach (var stair in spawnedStairs)
        {
            if (stair == null || stair.spriteRend == null) continue;
            stair.targetColor = ColorUtility.ChangeColorLuminosity(stair.spriteRend.color, luminosityChangePercentage, true);
        }
    }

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
