using Stairshot.Engine;

namespace Stairshot.Flow;

/// <summary>The current level, a stored setting, and the level label of the in-game screen.</summary>
public sealed class ExpLevelManager : Behaviour
{
    public const string LevelKey = "CurrentLevel";
    public const string LevelLabelPrefix = "LEVEL ";

    public static ExpLevelManager? instance;

    public Text? levelText;

    static ExpLevelManager() => FreshRun.Register(static () => instance = null);

    /// <summary>The current level, from 1 upward.</summary>
    public static int level
    {
        get => PlayerPrefs.GetInt(LevelKey, 1);
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (levelText) levelText!.text = LevelLabelPrefix + level;
    }
}
