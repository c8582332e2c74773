using System.Globalization;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Physics;
using Stairshot.Scenes;

namespace Stairshot.Tests.Characters;

/// <summary>The enemy figures and their looks are used again once a fallen figure is removed.</summary>
public class ReusedEnemyTests
{
    [Fact]
    public void A_fallen_enemy_comes_back_with_its_look_exactly_as_a_figure_never_used_before()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();
        var first = Character.enemy!;
        var look = first.Graphics!;
        var lookTemplate = Resources.Find<Template>(TemplatePaths.EnemyLooks + look.name)!;
        CharacterHitsManager.instance.DamageEnemy(BulletAt(first), 1000, headshot: true);
        round.run.Seconds(1f);
        Assert.True(look.GetComponent<Rigidbody3D>()!.enabled);
        Assert.True(first.GunGraphics!.GetComponent<Rigidbody2D>()!.enabled);
        round.run.Seconds(CharacterHitsManager.FallenFigureLifetime);
        Assert.Null(look.transform.parent);

        var again = Spawn(lookTemplate);
        var fresh = Spawn(lookTemplate);

        Assert.Same(first, again);
        Assert.Same(look, again.Graphics);
        Assert.NotSame(again, fresh);
        Assert.Equal(Picture(fresh), Picture(again));
        Assert.Equal((EnemyTemplate.NormalLife, false), (again.life, again.isBoss));
        round.run.Seconds(1f);
        Assert.Equal(fresh.transform.position, again.transform.position);
    }

    /// <summary>A normal enemy on the player's next stair, wearing a copy of the look.</summary>
    private static Character Spawn(Template look)
    {
        var figure = EnemySpawner.instance.SpawnNormalEnemy(0).GetComponent<Character>()!;
        figure.ChooseCharacter(look);
        return figure;
    }

    /// <summary>A bullet that never wakes, where the enemy stands: the hit only reads its place.</summary>
    private static Bullet BulletAt(Character enemy)
    {
        var holder = new GameObject("shot");
        holder.SetActive(false);
        holder.transform.position = enemy.transform.position;
        return holder.AddComponent<Bullet>();
    }

    /// <summary>Every object of the figure in tree order, with its place, state and what its bodies and colliders do.</summary>
    private static List<string> Picture(Character figure)
    {
        var lines = new List<string>();
        Describe(figure.gameObject, lines);
        return lines;
    }

    private static void Describe(GameObject obj, List<string> lines)
    {
        var t = obj.transform;
        var parts = obj.components.Select(c => c switch
        {
            Rigidbody2D body => $"Rigidbody2D {body.enabled} {body.velocity} {body.angularVelocity.ToString(CultureInfo.InvariantCulture)}",
            Rigidbody3D body => $"Rigidbody3D {body.enabled} {body.velocity} {body.angularVelocity}",
            _ => $"{c.GetType().Name} {c.enabled}",
        });
        lines.Add($"{obj.name} {obj.tag} {obj.layer} {obj.activeSelf} {t.localPosition} {t.localRotation} {t.localScale} [{string.Join(", ", parts)}]");
        for (var i = 0; i < t.childCount; i++) Describe(t.GetChild(i).gameObject, lines);
    }
}
