/*
 * Checks the effects around a shot, a hit and a landing: casings, camera kicks, the squash of the
 * player's look and the drops of a splash. Some tests load the main scene and trigger one effect
 * by hand. Others play a RealRound, two of them with the autoplay bot, and sample positions or
 * scales frame by frame. Effects that fade are therefore compared with a rest value taken
 * beforehand or with the extreme seen on the way.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.World;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Combat;

/// <summary>The effects that make a hit land, in the game's own scene and templates.</summary>
public sealed class JuiceTests
{
    /// <summary>
    /// Names the menu handler that FramesUntil is told to click, which gets the round going from
    /// the menu.
    /// </summary>
    private const string Play = "MainMenuGUI.OnPlayButtonClick";

    [Fact]
    public void A_spent_casing_flies_back_from_the_shot_stays_on_its_stair_and_goes_once_the_stair_leaves_the_picture()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();
        var run = round.run;
        var top = StairsManager.instance.spawnedStairs[0].TopPosition();
        BulletsManager.instance.SpawnCasing(top + new Vector3(0f, 0.6f, 0f), new Vector3(1f, 0.2f, 0f));
        run.Frames(2);
        var casing = run.engine.AllObjects().Single(o => o.GetComponent<Casing>() is not null && o.activeInHierarchy);
        // The follow script is switched off so that it cannot undo the camera move made further
        // down.
        CameraFollow.instance.enabled = false;
        Assert.True(casing.GetComponent<Rigidbody2D>()!.velocity.X < 0f);

        run.Seconds(8f);
        // An engine object converts to false once it is destroyed, so this asks whether the casing
        // still exists after eight seconds.
        Assert.True(casing);
        Assert.InRange(casing.transform.position.Y, top.Y - 0.05f, top.Y + 0.3f);

        var view = Camera.main!;
        // Lifts the camera until its lower edge lies two margins above the casing: the centre goes
        // to the casing's height plus half the view's height plus twice OutOfSightMargin. One
        // margin is thus left to spare.
        view.transform.position += new Vector3(0f, casing.transform.position.Y - view.transform.position.Y + view.orthographicSize + 2f * Casing.OutOfSightMargin, 0f);
        run.Frames(2);
        Assert.False(casing);
    }

    [Fact]
    public void A_kick_pushes_the_camera_back_from_the_shot_and_dies_away_within_a_tenth_of_a_second()
    {
        using var run = LoadMain();
        run.Frames(10);
        var follow = CameraFollow.instance;
        var rest = follow.transform.position;

        follow.Kick(new Vector3(1f, 0f, 0f));
        run.Frames(1);
        var kicked = follow.transform.position.X - rest.X;
        run.Seconds(0.15f);
        var after = follow.transform.position.X - rest.X;

        // The shot goes toward positive x, so the camera moves to negative x. One frame later at
        // least 60 percent of the kick must still be there, and after a further 0.15 seconds at
        // most a tenth.
        Assert.InRange(kicked, -CameraFollow.ShotKick, -CameraFollow.ShotKick * 0.6f);
        Assert.InRange(after, -CameraFollow.ShotKick * 0.1f, 0f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Shots_kick_the_camera_sideways_unless_flashing_is_reduced(bool reduceFlashing, bool kicked)
    {
        using var round = new RealRound();
        ComfortSettings.reduceFlashing = reduceFlashing;
        AutoplayBot.Attach(AutoplayPolicy.head, 7);
        var xs = new HashSet<float>();

        round.FramesUntil(() =>
        {
            // Exact x values are collected in a set, so a camera that never moves sideways leaves
            // one entry and any kick adds more. The climbs themselves must not shift x for this to
            // hold.
            if (Camera.main is { } view) xs.Add(view.transform.position.X);
            return Character.player is { movement.landings: >= 2 };
        }, clicking: Play);

        Assert.Equal(kicked, xs.Count > 1);
    }

    [Fact]
    public void The_player_s_look_squashes_as_a_climb_lands_and_settles_back_to_its_own_scale()
    {
        using var round = new RealRound();
        AutoplayBot.Attach(AutoplayPolicy.head, 7);
        round.PlayUntilAiming();
        var look = Character.player!.Graphics!.transform;
        var rest = look.localScale;
        var lowest = float.MaxValue;

        Assert.True(round.FramesUntil(() =>
        {
            // The lowest height is tracked during the wait as well, because the squash may already
            // begin in the frame in which the landing is counted.
            lowest = MathF.Min(lowest, look.localScale.Y);
            return Character.player.movement!.landings == 1;
        }), "the player never landed a climb");
        // Thirty more frames give the squash time to reach its lowest point and to settle, since
        // the last check wants the rest scale back exactly.
        for (var frame = 0; frame < 30; frame++)
        {
            round.run.Frames(1);
            lowest = MathF.Min(lowest, look.localScale.Y);
        }

        Assert.True(lowest < 0.9f * rest.Y, $"the look went down to {lowest} of {rest.Y}");
        Assert.Equal(rest, look.localScale);
    }

    [Fact]
    public void A_splash_throws_its_drops_out_along_the_hit()
    {
        using var run = LoadMain();
        var template = Registered(TemplatePaths.BloodSplash);
        // The hit direction is read from the manager, so it has to be set before the splash is
        // created.
        BulletsManager.instance.currentHitDirection = new Vector3(-1f, 0f, 0f);
        var splash = template.Instantiate(null, new Vector3(0f, 3f, 0f), Quaternion.Identity).GetComponent<HitPlayerParticle>()!;

        run.Frames(2);

        var meanX = splash.particles.Average(p => p.rigid!.velocity.X);
        // Single drops scatter, so the mean is judged. The push along the hit is divided by the
        // mass to give a speed, and half of it is enough to pass.
        Assert.True(meanX < -SingleParticle.AlongHit * 0.5f / splash.particles[0].rigid!.mass, $"the drops fly at {meanX} on average");
    }
}
