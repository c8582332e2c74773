using System.Collections;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Screens;
using Stairshot.Shop;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>
/// The check, when a scene has been built in a debug build (and so in every test), that every reference
/// the scene builder sets is set and every manager the rules ask for is there: the game code relies on
/// them instead of asking each time.
/// </summary>
public static class SceneWiring
{
    /// <summary>Fields that the components fill in themselves while the game runs.</summary>
    private static readonly HashSet<string> FilledAtRunTime =
    [
        "StairsSpawner.lastSpawnedStair", "StairsManager.spawnedStairs", "BulletsManager.bullets", "Character.Graphics", "Character.graphicsProperty",
        "PlayerGun.gunTip", "PlayerGun.gunLine", "PlayerGun.gunTransform", "PlayerGun.gunPoint", "PlayerGun.shooter",
        "PlayerBody.UsedPlayer", "PlayerBody.changePlayer", "PlatformToGame.videoRewardAction",
        "LotteryDialog.selectItem", "LotteryDialog.currentCfg", "ShopController.selectGun", "SnapScrollRect.onPageChanged",
    ];

    /// <summary>
    /// References filled from the gun and outfit files: missing files are bad input, logged with a fallback,
    /// so the check at build time leaves them to the tests that bring their own files.
    /// </summary>
    private static readonly HashSet<string> FromDataFiles = ["PlayerGun.UsedGun", "Character.GunGraphics"];

    /// <summary>
    /// The one-of-a-kind objects of the main scene that are awake once it is built (the player's gun and
    /// body and the in-game screen join when they are first shown).
    /// </summary>
    public static readonly Type[] MainSceneServices =
    [
        typeof(GameEngine), typeof(GameEventsCollection), typeof(ScoreHandler), typeof(ExpLevelManager), typeof(TarvelGameManager),
        typeof(PlayerStatusHandler), typeof(HeadshotManager), typeof(AimCanvas), typeof(BulletsManager),
        typeof(CharacterHitsManager), typeof(ScreenFlasher), typeof(BossManager), typeof(CharacterManager), typeof(EnemySpawner),
        typeof(CameraFollow), typeof(PropsManager), typeof(StairsManager), typeof(StairsSpawner), typeof(SoundsManager),
        typeof(DialogManager), typeof(ShareManager), typeof(RateManager), typeof(LeaderboardScreen), typeof(DailyClimbScreen),
        typeof(MainMenuGUI), typeof(GUIManager),
        // What the lower layers report to and ask of the upper ones.
        typeof(IFigureListener), typeof(IVolleyListener), typeof(ICoinCollector), typeof(IRoundScreens),
        typeof(IRoundDialogs), typeof(ICoinsRewardAnnouncer), typeof(IShopHost),
    ];

    /// <summary>The one-of-a-kind objects kept for the whole run.</summary>
    public static readonly Type[] RunServices = [typeof(AppUtils), typeof(PlatformToGame), typeof(BackgroundMusic), typeof(Leaderboard)];

    /// <summary>Throws, in debug builds, when the loaded scene misses a reference or one of the given objects.</summary>
    [Conditional("DEBUG")]
    public static void Check(IReadOnlyCollection<Type> services)
    {
        var scene = SceneManager.GetActiveScene();
        var faults = EmptyReferences(scene.AllObjects(), FromDataFiles);
        faults.AddRange(services.Where(type => !IsPresent(type)).Select(type => $"no {type.Name} in the scene"));
        if (faults.Count > 0) throw new InvalidOperationException($"scene '{scene.name}' is not fully wired:\n" + string.Join("\n", faults));
    }

    /// <summary>"path: Type.field" for every scene-editor reference of the game's components that is left empty.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A check of the wiring: a field a trimmed build dropped is unused, so there is nothing to check.")]
    public static List<string> EmptyReferences(IEnumerable<GameObject> objects, IReadOnlySet<string>? skipped = null)
    {
        var empty = new List<string>();
        foreach (var obj in objects)
        foreach (var component in obj.components)
        {
            var type = component.GetType();
            if (type.Namespace is null || !type.Namespace.StartsWith("Stairshot.", StringComparison.Ordinal) || type.Namespace.StartsWith("Stairshot.Engine.", StringComparison.Ordinal)) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var key = $"{type.Name}.{field.Name}";
                if (field.FieldType.IsValueType || FilledAtRunTime.Contains(key) || (skipped?.Contains(key) ?? false) || IsRecordWithoutParts(obj, field)
                    || IsGroupThatLeavesByItsEffects(component, field)) continue;
                if (IsEmpty(field.GetValue(component))) empty.Add($"{obj.path}: {key}");
            }
        }
        return empty;
    }

    private static bool IsPresent(Type type)
        => SceneManager.GetActiveScene().services.Has(type) || SceneManager.GetKeptScene().services.Has(type);

    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        ICollection collection => collection.Count == 0,
        EngineObject engineObject => !EngineObject.IsAlive(engineObject),
        _ => false,
    };

    /// <summary>An element's own picture only serves to hide it when it has no exit effects; a group of parts that fades has none.</summary>
    private static bool IsGroupThatLeavesByItsEffects(Component component, FieldInfo field)
        => component is Effects.GUIElement { disappearEffects.Count: > 0 } && field.Name == nameof(Effects.GUIElement.canvasRenderer);

    /// <summary>The player's record only carries the blood colour; its look's parts belong to the worn look.</summary>
    private static bool IsRecordWithoutParts(GameObject obj, FieldInfo field)
        => obj.name == "PlayerRecord" && field.FieldType == typeof(GameObject);
}
