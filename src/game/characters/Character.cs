using Stairshot.Engine.Core;

namespace Stairshot.Characters;

/// <summary>
/// A figure of the round, the player's or an enemy's: its identity, life and look. The record stays
/// readable after its scene object is removed, because <see cref="enemy"/> is kept by the scene as a record.
/// </summary>
public sealed class Character : Behaviour
{
    /// <summary>The player's life at the start of every scene.</summary>
    public const int PlayerStartLife = 2;

    public const string PlayerRole = "player";
    public const string EnemyRole = "enemy";

    /// <summary>The player's figure in the loaded scene.</summary>
    public static Character? player
    {
        get => SceneManager.GetActiveScene().services.Recorded<Character>(PlayerRole);
        set => SceneManager.GetActiveScene().services.Set(value, PlayerRole);
    }

    /// <summary>The most recently created enemy figure of the loaded scene, also after its death.</summary>
    public static Character? enemy
    {
        get => SceneManager.GetActiveScene().services.Recorded<Character>(EnemyRole);
        set => SceneManager.GetActiveScene().services.Set(value, EnemyRole);
    }

    /// <summary>A normal enemy takes a random look when it is set up.</summary>
    public bool RandomizeGraphics;

    /// <summary>The figure's current look object (head, body and their colliders); an enemy has none until it spawns.</summary>
    public GameObject? Graphics;

    /// <summary>The visual object of the figure's gun; thrown off at death.</summary>
    public GameObject? GunGraphics;

    /// <summary>The record of the current look.</summary>
    public CharacterGraphics? graphicsProperty;

    /// <summary>True on the player's figure only.</summary>
    public bool isPlayer;

    /// <summary>Set when the figure becomes a boss; never cleared.</summary>
    public bool isBoss;

    /// <summary>Remaining life; dead below 0.</summary>
    public int life;

    /// <summary>The figure's movement, taken when the figure is created.</summary>
    public CharacterMovement? movement;

    protected override void Awake()
    {
        movement = GetComponent<CharacterMovement>();
        if (isPlayer) RegisterAsPlayer();
        else RegisterAsEnemy();
    }

    /// <summary>True when the figure stands in the right half of the staircase (world x above 0).</summary>
    public bool isRightOriented() => transform.position.X > 0f;

    /// <summary>True when life is below 0.</summary>
    public bool isDead() => life < 0;

    /// <summary>
    /// Exchanges the figure's look for a copy of the template, in the old look's place (at the figure's origin
    /// when it has none yet). The copy keeps its own local scale, so on a mirrored figure it is mirrored too and
    /// faces the same way as the figure.
    /// </summary>
    public void ChooseCharacter(Template template)
    {
        var parent = IsAlive(Graphics) ? Graphics.transform.parent : transform;
        var localPosition = IsAlive(Graphics) ? Graphics.transform.localPosition : default;
        Destroy(Graphics);
        var look = Instantiate(template);
        var ownScale = look.transform.localScale;
        look.transform.SetParent(parent, true);
        look.transform.localScale = ownScale;
        look.transform.localPosition = localPosition;
        Graphics = look;
        graphicsProperty = look.GetComponent<CharacterGraphics>();
        if (!IsAlive(graphicsProperty)) Debug.Log($"figure '{name}': look '{template.name}' has no CharacterGraphics at its root");
    }

    /// <summary>Gives a normal enemy a random look when <see cref="RandomizeGraphics"/> is set.</summary>
    public void BecomeNormal()
    {
        if (RandomizeGraphics) ChooseCharacter(CharacterManager.instance.GetRandomChar());
    }

    /// <summary>Makes the figure a boss: boss life and a boss look.</summary>
    public void BecomeBoss()
    {
        isBoss = true;
        life = BossManager.instance.GetBossLife();
        ChooseCharacter(BossManager.instance.GetRandomChar());
    }

    /// <summary>Untags head and body so bullets no longer count them.</summary>
    public void RemoveTagsFromPieces()
    {
        if (!IsAlive(graphicsProperty)) return;
        if (Alive(graphicsProperty.body) is { } body) body.tag = "Untagged";
        if (Alive(graphicsProperty.head) is { } head) head.tag = "Untagged";
    }

    /// <summary>Starts the figure's return fire.</summary>
    public void ShootPlayer()
    {
        if (GetComponent<EnemyShooter>() is { } shooter) shooter.ShootPlayer();
        else Debug.Log($"figure '{name}' has no EnemyShooter; it cannot shoot back");
    }

    private void RegisterAsPlayer()
    {
        player = this;
        life = PlayerStartLife;
    }

    private void RegisterAsEnemy()
    {
        enemy = this;
        if (!IsAlive(movement)) return;
        if (Alive(Alive(player)?.movement) is { } playerMovement) movement.currentStair = playerMovement.currentStair + 1;
        else Debug.Log($"enemy '{name}' created before the player figure; it keeps stair {movement.currentStair}");
    }
}
