/*
 * Checks how CameraFollow trails the player's height, and how a camera shake suspends that. Most
 * tests call Start, which builds camera and player in a fresh GameRun and runs one frame so that
 * the offset between them is taken. They then move the player, run a counted number of 1/60 s
 * frames and compare the camera's position. The caller of Start owns the returned run and must
 * dispose it.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Tests.World;

public class CameraFollowTests
{
    /// <summary>
    /// Thirty frames at 60 a second; the frame counts in the shake tests are chosen around this.
    /// </summary>
    private const float ShakeLength = 0.5f;
    private static readonly Vector3 CameraStart = new(0f, 2f, -10f);
    private static readonly Vector3 PlayerStart = new(1f, -1.7f, 0f);

    [Fact]
    public void TheOffsetIsTakenOnceThePlayerExistsAndHasNoSidewaysPart()
    {
        using var run = new GameRun();
        CameraFollow follow = null!;
        run.Load(() => follow = BuildCamera());
        run.Frames(10);
        Assert.Equal(Vector3.Zero, follow.distanceOffset);

        var player = BuildPlayer();
        // Moved before any frame runs, so the offset is taken from height 40 and not from
        // PlayerStart. The camera then already stands on its target, 40 - 38 = 2, and must not
        // move.
        player.transform.position = new Vector3(0f, 40f, 0f);
        run.Frames(3);

        Assert.Equal(new Vector3(0f, 2f - 40f, -10f), follow.distanceOffset);
        Assert.Equal(CameraStart, follow.transform.position);
    }

    [Fact]
    public void TheCameraEasesUpBySixtiethsWithoutMovingSidewaysOrOvershooting()
    {
        var (run, follow, player) = Start();
        using var _ = run;
        // The height is 2 - (-1.7) = 3.7. The player stands at x 1, yet the offset's x is 0 and
        // not -1.
        Assert.Equal(new Vector3(0f, 3.7f, -10f), follow.distanceOffset);

        player.transform.position = new Vector3(-1f, 0f, 0f);
        var targetY = 0f + 3.7f;
        var before = follow.transform.position.Y;
        run.Frames(1);
        // At speed 1 a frame closes a sixtieth of the gap: from 2 towards 3.7 that is about 0.028.
        Assert.Equal(before + (targetY - before) / 60f, follow.transform.position.Y, 4);

        var previous = follow.transform.position.Y;
        for (var frame = 0; frame < 600; frame++)
        {
            // The player swings from side to side on each frame, so any sideways pull would show
            // in the camera's x.
            player.transform.position = player.transform.position with { X = frame % 2 == 0 ? 1f : -1f };
            run.Frames(1);
            var now = follow.transform.position;
            Assert.Equal(0f, now.X);
            Assert.Equal(-10f, now.Z, 5);
            Assert.InRange(now.Y, previous, targetY);
            previous = now.Y;
        }
        Assert.Equal(targetY, previous, 2);
    }

    [Fact]
    public void AFastFollowLandsOnTheTargetInsteadOfPassingIt()
    {
        // Speed 150 over a sixtieth of a second is 2.5 times the gap. Unless the step is capped at
        // the whole gap, the camera would go from 2 past 4.7 to 8.75.
        var (run, follow, player) = Start(followSpeed: 150f);
        using var _ = run;

        player.transform.position = new Vector3(1f, 1f, 0f);
        run.Frames(1);

        Assert.Equal(1f + 3.7f, follow.transform.position.Y, 5);
    }

    [Fact]
    public void DuringAShakeTheCameraIsNotPulledTowardsThePlayer()
    {
        var (run, follow, player) = Start();
        using var _ = run;

        follow.VibrateCamera();
        Assert.True(follow.vibrate);
        player.transform.position = new Vector3(1f, 3f, 0f);
        // One frame short of the shake's 30, so the camera must still be exactly where it started;
        // the three frames further down carry the run past the end.
        run.Frames(29);
        Assert.Equal(CameraStart, follow.transform.position);

        run.Frames(3);
        Assert.False(follow.vibrate);
        Assert.True(follow.transform.position.Y > CameraStart.Y);
    }

    [Fact]
    public void TheFirstOfTwoOverlappingShakesToEndResumesTheFollow()
    {
        var (run, follow, player) = Start();
        using var _ = run;

        follow.VibrateCamera();
        run.Frames(18);
        follow.VibrateCamera();
        player.transform.position = new Vector3(1f, 3f, 0f);
        // That makes 32 frames since the first shake and 14 since the second. The first has run
        // out and clears the flag, while the restarted clip still plays.
        run.Frames(14);

        Assert.False(follow.vibrate);
        Assert.True(follow.vibrationAnimation!.isPlaying);
        Assert.True(follow.transform.position.Y > CameraStart.Y);
    }

    [Fact]
    public void AShakeWithoutAnAnimationIsReportedAndDoesNotStopTheFollow()
    {
        var (run, follow, player) = Start(withShake: false);
        using var _ = run;

        follow.VibrateCamera();
        player.transform.position = new Vector3(1f, 3f, 0f);
        run.Frames(1);

        Assert.False(follow.vibrate);
        Assert.True(follow.transform.position.Y > CameraStart.Y);
        Assert.Contains(run.logLines, l => l.Contains("no shake animation"));
    }

    private static (GameRun run, CameraFollow follow, Character player) Start(float followSpeed = 1f, bool withShake = true)
    {
        var run = new GameRun();
        CameraFollow follow = null!;
        Character player = null!;
        run.Load(() =>
        {
            follow = BuildCamera(withShake);
            follow.followSpeed = followSpeed;
            player = BuildPlayer();
        });
        run.Frames(1);
        return (run, follow, player);
    }

    private static CameraFollow BuildCamera(bool withShake = true)
    {
        var camera = new GameObject("Main Camera");
        camera.transform.position = CameraStart;
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<CameraFollow>();
        if (withShake) follow.vibrationAnimation = BuildShake(camera);
        return follow;
    }

    private static Animation BuildShake(GameObject camera)
    {
        var animation = camera.AddComponent<Animation>();
        // Otherwise the clip could start on its own, before a test calls VibrateCamera.
        animation.playAutomatically = false;
        // The track throws its values away, so the shake has a length but moves nothing, and any
        // change in the camera's position comes from the follow.
        animation.AddClip(new AnimationClip("shake", ShakeLength).AddTrack(_ => { }, (0f, 0f), (ShakeLength, 1f)));
        return animation;
    }

    private static Character BuildPlayer()
    {
        var figure = new GameObject("Player");
        figure.transform.position = PlayerStart;
        // The player is published through a static field; nothing here hands the figure to the
        // CameraFollow directly.
        Character.player = figure.AddComponent<Character>();
        return Character.player;
    }
}
