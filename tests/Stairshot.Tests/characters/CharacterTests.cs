/*
 * Checks Character: life and death, facing, the shared player and enemy references, and the change
 * of looks for normal enemies and bosses. Each test builds a scene with CharacterStage.Start,
 * which also creates the player, and most then instantiate an enemy from a template.
 * Character.player, Character.enemy and CharacterManager.instance are static, so a test must start
 * its own scene before touching them.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Core;

namespace Stairshot.Tests.Characters;

public class CharacterTests
{
    /// <summary>
    /// Life 0 still counts as alive; the figure is dead from -1 down.
    /// </summary>
    [Theory]
    [InlineData(-2, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_figure_is_dead_only_below_life_0(int life, bool dead)
    {
        using var run = CharacterStage.Start();
        Character.player!.life = life;
        Assert.Equal(dead, Character.player.isDead());
    }

    /// <summary>
    /// Standing exactly on the centre line counts as not right-oriented.
    /// </summary>
    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void A_figure_is_right_oriented_when_it_stands_right_of_the_centre_line(float x, bool right)
    {
        using var run = CharacterStage.Start();
        Character.player!.transform.position = new Vector3(x, 3f, 0f);
        Assert.Equal(right, Character.player.isRightOriented());
    }

    [Fact]
    public void The_player_starts_with_life_2_and_an_enemy_takes_the_stair_after_the_players_next()
    {
        using var run = CharacterStage.Start();
        // Lets the player go through its first frame before the test overrides its stair.
        run.Frames(1);
        Character.player!.movement!.currentStair = 4;

        // No frame runs between this and the checks, so the enemy must have registered itself and
        // picked its stair by the time Instantiate returns. With the player on 4 it takes 5, the
        // last of the stage's six stairs.
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate()).GetComponent<Character>()!;

        Assert.Equal(Character.PlayerStartLife, Character.player.life);
        Assert.Same(enemy, Character.enemy);
        Assert.Same(enemy.GetComponent<CharacterMovement>(), enemy.movement);
        Assert.Equal(5, enemy.movement!.currentStair);
    }

    [Fact]
    public void A_killed_enemy_stays_readable_after_its_object_is_removed()
    {
        using var run = CharacterStage.Start();
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate(life: 4)).GetComponent<Character>()!;
        enemy.isBoss = true;
        enemy.life = -1;

        Component.Destroy(enemy.gameObject);
        run.Frames(1);

        // The object is gone for the engine, but the static reference still points to the same
        // instance and its fields keep their values. Code that asks after a kill whether the enemy
        // was a boss can rely on that.
        Assert.True(enemy.isDestroyed);
        Assert.Same(enemy, Character.enemy);
        Assert.True(Character.enemy!.isDead());
        Assert.True(Character.enemy.isBoss);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_new_look_takes_the_old_ones_place_and_faces_the_way_the_figure_faces(float facing)
    {
        using var run = CharacterStage.Start();
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate()).GetComponent<Character>()!;
        enemy.transform.position = new Vector3(1f, 2f, 0f);
        // A negative X scale mirrors the figure, and its children inherit it. The new look must
        // end with the same sign in its world scale.
        enemy.transform.localScale = new Vector3(facing, 1f, 1f);
        var old = enemy.Graphics!;
        // An offset other than zero, so that a look left at its default position would fail the
        // test.
        old.transform.localPosition = new Vector3(0.1f, 0.25f, 0f);

        enemy.ChooseCharacter(CharacterStage.Look("Green", "Greeny"));
        // Gives the removal of the old look a frame to take effect.
        run.Frames(1);

        var look = enemy.Graphics!;
        Assert.True(old.isDestroyed);
        Assert.Equal("Green", look.name);
        Assert.Same(enemy.transform, look.transform.parent);
        Assert.Equal(new Vector3(0.1f, 0.25f, 0f), look.transform.localPosition);
        Assert.Equal(facing, look.transform.lossyScale.X);
        Assert.Same(look.GetComponent<CharacterGraphics>(), enemy.graphicsProperty);
        Assert.Equal("Greeny", enemy.graphicsProperty!.enemyName);
    }

    [Theory]
    [InlineData(false, "EnemyLook")]
    [InlineData(true, "Red")]
    public void A_normal_enemy_takes_a_random_look_only_when_asked_to(bool randomize, string expectedLook)
    {
        using var run = CharacterStage.Start(seed: 3);
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate(life: 2, randomize: randomize)).GetComponent<Character>()!;
        // With a single look in the list the random draw can give nothing but "Red", which makes
        // the outcome certain. In the other case the enemy must keep the look its template
        // attached.
        CharacterManager.instance.CharactersGraphics = [CharacterStage.Look("Red")];

        enemy.BecomeNormal();

        Assert.Equal(expectedLook, enemy.Graphics!.name);
        Assert.False(enemy.isBoss);
        // Becoming normal leaves the life set by the template alone.
        Assert.Equal(2, enemy.life);
    }

    /// <summary>
    /// Both cases fit level plus 2: level 1 gives 3 and level 7 gives 9. The template's own life of
    /// 1 is replaced.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 9)]
    public void A_boss_gets_the_boss_life_of_the_level_and_a_boss_look(int level, int life)
    {
        using var run = CharacterStage.Start(level: level);
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate()).GetComponent<Character>()!;

        enemy.BecomeBoss();

        Assert.True(enemy.isBoss);
        Assert.Equal(life, enemy.life);
        // The stage's BossManager has just this one look, so the name is certain.
        Assert.Equal("Crowned", enemy.Graphics!.name);
        Assert.Equal("King Crown", enemy.graphicsProperty!.enemyName);
    }

    [Fact]
    public void Untagged_pieces_no_longer_count_as_head_or_body()
    {
        using var run = CharacterStage.Start();
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate()).GetComponent<Character>()!;
        // Confirms the tag is there beforehand, so the later check proves a change.
        Assert.Equal("EnemyHead", enemy.graphicsProperty!.head!.tag);

        enemy.RemoveTagsFromPieces();

        Assert.Equal("Untagged", enemy.graphicsProperty.head!.tag);
        Assert.Equal("Untagged", enemy.graphicsProperty.body!.tag);
    }

    [Fact]
    public void A_random_look_is_drawn_from_the_whole_list()
    {
        using var run = CharacterStage.Start();
        var looks = new[] { CharacterStage.Look("A"), CharacterStage.Look("B"), CharacterStage.Look("C") };
        CharacterManager.instance.CharactersGraphics = looks;

        // With three equally likely looks, the chance that 200 draws miss a given one is
        // (2/3)^200, which is practically nil.
        var drawn = Enumerable.Range(0, 200).Select(_ => CharacterManager.instance.GetRandomChar().name).ToHashSet();

        // A set has no order to rely on, so the names are sorted before comparing. Equality also
        // rules out a look from the stage's earlier list.
        Assert.Equal(["A", "B", "C"], drawn.Order());
    }
}
