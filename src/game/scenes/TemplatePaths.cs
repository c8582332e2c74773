/*
 * Keeps the resource paths of the scene's templates in one place and passes templates on to the
 * running engine's resources, so the code that registers one and the code that loads it can share
 * a constant.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Scenes;

/// <summary>Where the scene's templates are registered, so code can load them as resources.</summary>
public static class TemplatePaths
{
    /// <summary>
    /// A prefix ending in a slash: StairTemplates.Create appends the shape's name, so the ramp is
    /// registered at "Templates/Stairs/Ramp".
    /// </summary>
    public const string Stairs = "Templates/Stairs/";
    public const string EnemyLooks = "Templates/Looks/Enemies/";
    public const string BossLooks = "Templates/Looks/Bosses/";
    public const string Enemy = "Templates/Characters/Enemy";
    public const string Coin = "Templates/Effects/Coin";
    public const string Casing = "Templates/Effects/Casing";
    public const string Bullet = "Templates/Effects/Bullet";
    public const string EnemyBullet = "Templates/Effects/EnemyBullet";
    public const string MuzzleFlash = "Templates/Effects/MuzzleFlash";
    public const string BloodSplash = "Templates/Effects/BloodSplash";
    public const string WalkPuff = "Templates/Effects/WalkPuff";
    public const string Impact = "Templates/Effects/Impact";
    public const string DamageText = "Templates/Effects/DamageText";

    /// <summary>Makes the template loadable at path and hands it back.</summary>
    public static Template Register(string path, Template template)
    {
        // The engine is looked up at each call, so one must be current before templates are
        // created.
        EngineRuntime.current.resources.RegisterTemplate(path, template);
        return template;
    }
}
