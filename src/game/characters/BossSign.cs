using System.Collections;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.UI;

namespace Stairshot.Characters;

/// <summary>The boss announcement panel: holds the gun, names the boss, then shows its health bar.</summary>
public sealed class BossSign : Behaviour
{
    /// <summary>The health bar, hidden during the announcement.</summary>
    public GameObject? healthBar;

    /// <summary>The panel's entry animation.</summary>
    public Animation? startAnimation;

    /// <summary>The boss health slider.</summary>
    public Slider? slider;

    /// <summary>The boss's name.</summary>
    public Text? bossName;

    /// <summary>The boss life at the end of the announcement; the full mark of the health bar.</summary>
    public float startValue;

    /// <summary>True from the moment the panel shows until the boss's health bar appears.</summary>
    public bool isAnnouncing { get; private set; }

    private readonly ReusableRoutine _announcement;

    public BossSign() => _announcement = new ReusableRoutine(this, StartRoutine);

    /// <summary>The announcement running in the scene, if any.</summary>
    public static bool AnyAnnouncing()
    {
        return Alive(BossManager.instance.bossSignCanvas) is { activeInHierarchy: true } panel && panel.GetComponent<BossSign>() is { isAnnouncing: true };
    }

    protected override void OnEnable()
    {
        isAnnouncing = true;
        IFigureListener.ofScene.OnEnemyArriving();
        _announcement.Start();
    }

    /// <summary>Until the announcement ends there is no full mark, and the bar is hidden anyway.</summary>
    protected override void Update()
    {
        if (!IsAlive(slider) || Character.enemy is not { } boss || startValue == 0f) return;
        slider.value = boss.life / startValue;
    }

    /// <summary>Each announcement in turn: entry animation, name, then the health bar and the duel gets ready.</summary>
    private IEnumerator StartRoutine()
    {
        while (true)
        {
            Alive(healthBar)?.SetActive(false);
            Alive(startAnimation)?.Play();
            yield return WaitForEndOfFrame.shared;
            if (Alive(bossName) is { } label) label.text = Alive(Character.enemy?.graphicsProperty)?.enemyName ?? "";
            yield return WaitForSeconds.Of(AnnouncementLength());
            startValue = Character.enemy?.life ?? 0;
            Alive(healthBar)?.SetActive(true);
            isAnnouncing = false;
            IFigureListener.ofScene.OnBossAnnounced();
            yield return ReusableRoutine.EndOfRun;
        }
    }

    private float AnnouncementLength() => Alive(startAnimation)?.clip?.length ?? 0f;
}
