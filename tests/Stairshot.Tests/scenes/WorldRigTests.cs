/*
 * Checks the surroundings of a round: the camera with its bounds, the collision matrix, the shake,
 * the backdrop tint and what a scene reload keeps. Most tests load the whole main scene through
 * MainSceneFixture and look objects up by type or tag. The backdrop test builds just a
 * StairsManager and the camera rig so that it can fix the colour, and the splash test builds its
 * own scene. Inner and Brightness turn a bounds box and a colour into values that can be compared.
 */
using System.Numerics;
using Stairshot.Audio;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Scenes;
using Stairshot.World;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class WorldRigTests
{
    [Fact]
    public void The_camera_shows_ten_units_and_the_bounds_enclose_its_view_on_every_side()
    {
        using var run = LoadMain();
        var camera = Single<Camera>();
        var edges = All().Where(o => o.tag == Bullet.BoundsTag).ToList();

        // orthographicSize is half the height of the view, so it is doubled to get ten units.
        Assert.Equal(10f, camera.orthographicSize * 2f);
        Assert.Equal(4, edges.Count);
        Assert.All(edges, e => Assert.Equal(PhysicsLayers.Layer(PhysicsLayers.Bounds), e.layer));
        // Being children of the camera keeps the bounds around the view as the camera moves.
        Assert.All(edges, e => Assert.True(e.transform.IsChildOf(camera.transform)));
        var reach = edges.Select(e => Inner(e, camera.transform.position)).ToList();
        // One edge is sought per side. Its near face must lie on or beyond the border of the view,
        // and a 0 on the other axis shows that it is centred there.
        Assert.Contains(reach, r => r.X <= -WorldLook.ViewHalfWidth && r.Y == 0f);
        Assert.Contains(reach, r => r.X >= WorldLook.ViewHalfWidth && r.Y == 0f);
        Assert.Contains(reach, r => r.Y >= WorldLook.ViewHalfHeight && r.X == 0f);
        Assert.Contains(reach, r => r.Y <= -WorldLook.ViewHalfHeight && r.X == 0f);
    }

    [Theory]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.OldStairs, false)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Enemies, true)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Bounds, true)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Effects, false)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Player, false)]
    [InlineData(PhysicsLayers.Bullets, PhysicsLayers.Bullets, false)]
    [InlineData(PhysicsLayers.Effects, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Effects, PhysicsLayers.OldStairs, true)]
    [InlineData(PhysicsLayers.Effects, PhysicsLayers.Enemies, false)]
    [InlineData(PhysicsLayers.Effects, PhysicsLayers.Bounds, false)]
    public void The_collision_matrix_lets_bullets_meet_enemies_and_bounds_but_not_the_enemy_stair_and_effects_land_on_stairs(string a, string b, bool touch)
    {
        using var run = LoadMain();

        Assert.True(PhysicsLayers.Layer(a) >= 0 && PhysicsLayers.Layer(b) >= 0);
        // The engine answers whether a pair is ignored, so the answer is negated to mean that the
        // two touch.
        Assert.Equal(touch, !Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Layer(a), PhysicsLayers.Layer(b)));
    }

    [Fact]
    public void The_shake_moves_the_camera_about_where_it_stands_and_returns_it_there()
    {
        using var run = LoadMain();
        var camera = Single<CameraFollow>();
        // The camera is set at a height of the test's own, so a shake that returned it to some
        // other fixed position would fail.
        camera.transform.position = new Vector3(0f, 7f, WorldLook.CameraZ);
        var seen = new List<Vector3>();

        camera.VibrateCamera();
        // Counts the shake at 60 frames a second and drops any fraction of a frame, so the last
        // position seen belongs to the end of the shake.
        for (var i = 0; i < (int)(CameraRig.ShakeTime * 60f); i++)
        {
            run.Frames(1);
            seen.Add(camera.transform.position);
        }

        // The three checks belong together: the camera must leave its place by more than 0.03 at
        // least once, stay within 0.2 of it in each frame and finish within 0.01.
        Assert.Contains(seen, p => Vector3.Distance(p, new Vector3(0f, 7f, WorldLook.CameraZ)) > 0.03f);
        Assert.All(seen, p => Assert.True(Vector3.Distance(p, new Vector3(0f, 7f, WorldLook.CameraZ)) < 0.2f));
        Assert.True(Vector3.Distance(new Vector3(0f, 7f, WorldLook.CameraZ), seen[^1]) < 0.01f, $"the shake left the camera at {seen[^1]}");
    }

    [Fact]
    public void The_backdrop_takes_a_dark_tint_of_the_level_colour()
    {
        var level = Palette.levelColors[2];
        using var run = new GameRun();
        run.Load(() =>
        {
            var manager = new GameObject("StairsManager").AddComponent<StairsManager>();
            // With a single level colour that equals the base colour, the manager has no other
            // colour to choose, so the expected tint is known.
            manager.levelColors = [level];
            manager.baseColor = level;
            CameraRig.Build();
        });
        run.Frames(2);
        var bands = Single<BackdropTint>().bands;

        Assert.Equal(BackdropTint.BandColor(StairsManager.instance!.baseColor, 0f), bands[0].color);
        Assert.Equal(BackdropTint.BandColor(StairsManager.instance.baseColor, 1f), bands[^1].color);
        // The bands brighten from first to last, yet even the last one stays darker than the level
        // colour.
        Assert.True(Brightness(bands[0].color) < Brightness(bands[^1].color));
        Assert.True(Brightness(bands[^1].color) < Brightness(level));
    }

    [Fact]
    public void Reloading_the_scene_keeps_one_music_object_and_reuses_the_drawn_pictures()
    {
        using var run = LoadMain();
        // Taken before the reload, so that it can be compared with the picture on the newly built
        // template.
        var stairPicture = Inspect(Single<StairsManager>().stairsTemplates[0]).GetComponent<Stairs>()!.spriteRend!.sprite;

        SceneManager.LoadScene(GameScenes.Main);
        run.Frames(2);

        // Assert.Single demands exactly one match, so it fails both when the music is lost in the
        // reload and when a second object joins it.
        Assert.Single(All(), o => o.GetComponent<BackgroundMusic>() is not null);
        Assert.Same(stairPicture, Inspect(Single<StairsManager>().stairsTemplates[0]).GetComponent<Stairs>()!.spriteRend!.sprite);
    }

    [Fact]
    public void The_splash_scene_still_builds()
    {
        using var run = new GameRun();
        run.Load(SplashScene.Build, GameScenes.Splash);

        Assert.NotNull(Find("Canvas/SplashPicture/Title"));
    }

    /// <summary>The edge of a bounds box nearest the camera, relative to the camera.</summary>
    private static Vector2 Inner(GameObject edge, Vector3 camera)
    {
        var size = edge.GetComponent<BoxCollider2D>()!.size / 2f;
        var centre = new Vector2(edge.transform.position.X - camera.X, edge.transform.position.Y - camera.Y);
        // Moves from the centre of the box toward the camera by half its size. A centre at (-4, 0)
        // with half sizes (0.5, 6) gives (-3.5, 0): Sign is 0 on the centred axis, so that axis
        // stays 0.
        return new Vector2(centre.X - MathF.Sign(centre.X) * size.X, centre.Y - MathF.Sign(centre.Y) * size.Y);
    }

    /// <summary>
    /// A plain sum of the channels without alpha, which is enough to rank tints of one colour.
    /// </summary>
    private static float Brightness(Color c) => c.r + c.g + c.b;
}
