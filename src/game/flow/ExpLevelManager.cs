using Stairshot.Engine;

namespace Stairshot.Flow;

/// <summary>The current level, a stored setting, and the level label of the in-game screen.</summary>
public sealed class ExpLevelManager : Behaviour
{
    public const string LevelKey = "CurrentLevel";
    public const string LevelLabelPrefix = "LEVEL ";

    public const int FirstLevel = 1;

    public static ExpLevelManager? instance;

    /// <summary>The bad stored level last reported, so it is logged once, not on every read.</summary>
    private static int? _reportedBadLevel;

    public Text? levelText;

    static ExpLevelManager() => FreshRun.Register(static () =>
    {
        instance = null;
        _reportedBadLevel = null;
    });

    /// <summary>The current level, from 1 upward.</summary>
    public static int level
    {
        get
        {
            var stored = PlayerPrefs.GetInt(LevelKey, FirstLevel);
            if (stored >= FirstLevel) return stored;
            if (stored != _reportedBadLevel) Debug.Log($"ExpLevelManager: the stored level {stored} is below {FirstLevel}; level {FirstLevel} is played");
            _reportedBadLevel = stored;
            return FirstLevel;
        }
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (levelText) levelText!.ShowNumber(level, LevelLabelPrefix);
    }
}
