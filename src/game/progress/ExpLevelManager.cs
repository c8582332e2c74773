/*
 * Turns the stored level into one that is never below 1 for every reader, and writes that number
 * into the scene's label each frame.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Progress;

/// <summary>The current level, a stored setting, and the level label of the in-game screen.</summary>
public sealed class ExpLevelManager : Behaviour
{
    public static string LevelKey => StoredSettings.level.key;
    public const string LevelLabelPrefix = "LEVEL ";

    public const int FirstLevel = 1;

    public static ExpLevelManager instance => RequiredSceneService<ExpLevelManager>();

    public Text? levelText;

    /// <summary>The current level, from 1 upward.</summary>
    public static int level
    {
        get
        {
            var stored = StoredSettings.level.value;
            if (stored >= FirstLevel) return stored;
            var run = RunState.current;
            // The last reported value is compared first, so a stored -3 read every frame logs
            // once, while a later change to 0 logs again.
            if (stored != run.reportedBadLevel) Debug.Log($"ExpLevelManager: the stored level {stored} is below {FirstLevel}; level {FirstLevel} is played");
            run.reportedBadLevel = stored;
            return FirstLevel;
        }
        // Stores the value as given; the floor of 1 is applied only on reading.
        set => StoredSettings.level.value = value;
    }

    protected override void Awake() => RegisterWithScene<ExpLevelManager>();

    protected override void Update()
    {
        Alive(levelText)?.ShowNumber(level, LevelLabelPrefix);
    }
}
