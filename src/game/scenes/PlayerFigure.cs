using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>
/// The player's figure, built inactive (it places itself on the first stair once the stairs
/// exist): its look, its outfit holder, a record of its own for the blood colour, and the gun slot
/// holding the gun in use.
/// </summary>
public static class PlayerFigure
{
    /// <summary>The first stair stands right of the centre line, so the player starts facing left (looks face +x).</summary>
    private static readonly Vector3 StartScale = new(-1f, 1f, 1f);

    public static GameObject Build(GameObject? pauseScreen)
    {
        var root = new GameObject("Player") { layer = PhysicsLayers.Layer(PhysicsLayers.Player) };
        root.SetActive(false);
        root.transform.localScale = StartScale;
        var look = FigureBuilder.Build(FigureLooks.Player, hittable: false);
        look.transform.SetParent(root.transform, false);
        var character = BuildCharacter(root, look);
        BuildOutfitHolder(root, look);
        var slot = BuildGunSlot(root.transform, pauseScreen);
        character.GunGraphics = EngineObject.Alive(slot.GetComponentInChildren<GunShooter>(includeInactive: true)?.graphics)?.gameObject;
        return root;
    }

    private static Character BuildCharacter(GameObject root, GameObject look)
    {
        var character = root.AddComponent<Character>();
        character.isPlayer = true;
        character.life = Character.PlayerStartLife;
        character.Graphics = look;
        character.graphicsProperty = BuildRecord(root.transform);
        character.movement = root.AddComponent<CharacterMovement>();
        root.AddComponent<LandingSquash>().figure = character;
        character.movement.currentChar = character;
        root.AddComponent<CharactersSpawnEffect>().currentChar = character;
        return character;
    }

    /// <summary>The player's record outlives every outfit swap, so its blood colour stays readable.</summary>
    private static CharacterGraphics BuildRecord(Transform parent)
    {
        var record = new GameObject("PlayerRecord", parent).AddComponent<CharacterGraphics>();
        record.enemyName = FigureLooks.Player.name;
        record.bloodColor = FigureLooks.Player.blood;
        return record;
    }

    private static void BuildOutfitHolder(GameObject root, GameObject look)
    {
        var body = root.AddComponent<PlayerBody>();
        body.player = look.GetComponent<CharacterGraphics>();
        body.head = EngineObject.Alive(body.player)?.head;
        body.bodyTransform = look.transform;
    }

    private static GameObject BuildGunSlot(Transform parent, GameObject? pauseScreen)
    {
        var slot = WorldShapes.Child("GunSlot", parent, WorldLook.HandPosition);
        var gun = slot.AddComponent<PlayerGun>();
        gun.pauseScreen = pauseScreen;
        slot.AddComponent<GunLine>();
        gun.UsedGun = ChosenGun();
        if (gun.UsedGun is not null) gun.gunTransform = gun.UsedGun.Instantiate(slot.transform).transform;
        return slot;
    }

    /// <summary>The gun in use as stored by the shop; the default gun when that one is unknown.</summary>
    public static Template? ChosenGun()
    {
        var name = PlayerPrefs.GetString(Constant.shopItemToUseGunPrefString, Constant.defaultGunName);
        var gun = ResMgr.Instance.LoadPlayerGun(name);
        if (gun is null && name != Constant.defaultGunName)
        {
            Debug.Log($"scene: no gun template for the stored gun '{name}'; the player holds '{Constant.defaultGunName}'");
            gun = ResMgr.Instance.LoadPlayerGun(Constant.defaultGunName);
        }
        if (gun is null) Debug.Log($"scene: no gun template for '{Constant.defaultGunName}'; the gun slot stays empty");
        return gun;
    }
}
