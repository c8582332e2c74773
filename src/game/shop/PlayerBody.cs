using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>The outfit worn by the player figure: a pending outfit is swapped in on the next frame.</summary>
public sealed class PlayerBody : Behaviour
{
    public static PlayerBody? instance => SceneService<PlayerBody>();

    /// <summary>The look currently worn.</summary>
    public CharacterGraphics? player;

    /// <summary>The outfit template currently worn; empty until the first swap.</summary>
    public Template? UsedPlayer;

    /// <summary>The pending outfit: the template that should be worn.</summary>
    public Template? changePlayer;

    /// <summary>The worn look's head part.</summary>
    public GameObject? head;

    /// <summary>The worn look's transform.</summary>
    public Transform? bodyTransform;


    protected override void Awake()
    {
        RegisterWithScene<PlayerBody>();
        if (gameObject.GetComponentInChildren<CharacterGraphics>() is { } look) Wear(look.gameObject, look.name);
    }

    protected override void Update()
    {
        if (changePlayer is null || changePlayer == UsedPlayer) return;
        UsedPlayer = changePlayer;
        ChangeBody(changePlayer);
    }

    /// <summary>The pending outfit becomes the stored outfit in use.</summary>
    public void UpdatePlayerGun()
        => changePlayer = ResMgr.Instance.LoadPlayer(PlayerPrefs.GetString(Constant.UsePlayerPrefString, Constant.defaultPlayerName));

    /// <summary>Swaps the worn look for a new instance of body.</summary>
    public void ChangeBody(Template body)
    {
        var worn = IsAlive(player) ? player.transform : null;
        if (!IsAlive(worn)) Debug.Log($"PlayerBody: no look is worn; '{body.name}' is put on at the figure's own place");
        var look = !IsAlive(worn) ? body.Instantiate(transform) : ReplaceLook(worn, body);
        Wear(look, body.name);
        if (Alive(Character.player) is { } figure) figure.Graphics = look;
    }

    /// <summary>A copy of body in the worn look's place, rotation, parent and scale; the worn look goes.</summary>
    private static GameObject ReplaceLook(Transform worn, Template body)
    {
        var (position, rotation, parent, scale) = (worn.position, worn.rotation, worn.parent, worn.localScale);
        worn.gameObject.SetActive(false);
        Destroy(worn.gameObject);
        var look = body.Instantiate(parent, position, rotation);
        look.transform.localScale = scale;
        return look;
    }

    private void Wear(GameObject look, string outfit)
    {
        bodyTransform = look.transform;
        player = look.GetComponent<CharacterGraphics>();
        head = Alive(player)?.head;
        if (!IsAlive(player)) Debug.Log($"PlayerBody: outfit '{outfit}' has no CharacterGraphics at its root; its head is unknown");
    }
}
