/*
 * Keeps the current level in the stored settings behind a static property, usable without an
 * instance, while the scene's instance redraws the label from it each frame.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;

namespace Stairshot.Flow;

/// <summary>The current level, a stored setting, and the level label of the in-game screen.</summary>
public sealed class ExpLevelManager : Behaviour
{
    public const string LevelKey = "CurrentLevel";
    public const string LevelLabelPrefix = "LEVEL ";

    public const int FirstLevel = 1;

    public static ExpLevelManager? instance => SceneService<ExpLevelManager>();

    public Text? levelText;

    /// <summary>The current level, from 1 upward.</summary>
    public static int level
    {
        get
        {
            var stored = PlayerPrefs.GetInt(LevelKey, FirstLevel);
            if (stored >= FirstLevel) return stored;
            var run = RunState.current;
            // Update reads the level every frame, so a bad value is logged only when it differs
            // from the last one reported.
            if (stored != run.reportedBadLevel) Debug.Log($"ExpLevelManager: the stored level {stored} is below {FirstLevel}; level {FirstLevel} is played");
            run.reportedBadLevel = stored;
            return FirstLevel;
        }
        // Stores the value unchecked: one below 1 stays in the settings, and reads give 1 in its
        // place.
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake() => RegisterWithScene<ExpLevelManager>();

    protected override void Update()
    {
        Alive(levelText)?.ShowNumber(level, LevelLabelPrefix);
    }
}
