/*
 * Checks how a particle system emits, moves, draws and ends, by stepping an engine and reading
 * back the recorded draws and the system's own counts. Thrower builds a system whose paths can be
 * worked out by hand, and Centre turns a recorded rect into a screen point. Settings changed after
 * Thrower still count, because the burst waits for the first step. The expected numbers rest on 64
 * steps a second, a first frame drawn at age 0, and world (0, 0) at pixel (360, 640) with 128
 * pixels a unit.
 */
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class ParticleSystemTests
{
    /// <summary>A system throwing each particle straight along its direction at 4 units a second for a second.</summary>
    private static ParticleSystem Thrower(int burst = 1, float gravity = 0f, Vector2? direction = null)
    {
        var system = new GameObject("particles").AddComponent<ParticleSystem>();
        system.burstCount = burst;
        system.coneAngle = 0f;
        // A default argument must be a compile-time constant, which UnitY is not, so null stands
        // for straight up.
        system.direction = direction ?? Vector2.UnitY;
        system.startSpeed = 4f;
        system.startLifetime = 1f;
        system.startSize = 0.125f;
        system.gravityModifier = gravity;
        system.startColor = Color.red;
        return system;
    }

    /// <summary>
    /// The rect's x and y place its origin point, so the origin is taken off before half the size
    /// is added: x 360, origin 8 and width 16 give 360. Rotation is ignored, which is exact while
    /// the rect is unturned or its origin is its middle.
    /// </summary>
    private static Vector2 Centre((float x, float y, float w, float h, float originX, float originY, float rotation) rect)
        => new(rect.x - rect.originX + rect.w / 2f, rect.y - rect.originY + rect.h / 2f);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_system_that_draws_for_looks_leaves_the_game_s_draws_as_they_were(bool forLooks, bool gameDrawsUnmoved)
    {
        using var engine = Create(new RecordingGraphics(), seed: 5);
        var system = Thrower(burst: 8);
        system.drawsForLooks = forLooks;

        engine.Frames(1);

        // A fresh generator on the same seed yields the first number of an untouched game stream.
        // The two agree if the burst of 8 took nothing from that stream, and differ if it did.
        Assert.Equal(gameDrawsUnmoved, new GameRandom(5).Next(0, 1_000_000) == Rand.Range(0, 1_000_000));
    }

    [Fact]
    public void A_reused_copy_throws_its_burst_afresh_and_draws_none_of_its_old_particles()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var template = new Template("sparks", () => Thrower(burst: 3).gameObject, reuseCopies: true);
        var first = template.Instantiate(null);
        engine.Step(10);
        Component.Destroy(first);
        // This step lets the removal go through before the template is asked for another copy.
        engine.Step(1);
        var again = template.Instantiate(null);
        engine.Step(1);
        Assert.Same(first, again);
        // The first burst was about ten steps into a 64-step life when its object was destroyed,
        // so particles carried over would still be flying and make the count 6.
        Assert.Equal(3, again.GetComponent<ParticleSystem>()!.particleCount);
        Assert.Equal(3, graphics.rects.Count);
    }

    /// <summary>
    /// The first frame draws at age 0, so the age is (frames - 1) / 64: 17 frames give 16 / 64 =
    /// 0.25 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(17, 0.25f)]
    [InlineData(33, 0.5f)]
    [InlineData(64, 63f / 64f)]
    public void A_particle_flies_as_thrown_under_gravity(int frames, float age)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Thrower(gravity: 1f);
        engine.Step(frames);
        var height = 4f * age - 0.5f * ParticleSystem.Gravity * age * age;
        var drawn = Assert.Single(graphics.rects);
        // Screen y grows downward, so height is taken from 640. The size below is 0.125 units
        // times 128, which is 16 pixels.
        Near(new Vector2(360, 640 - height * 128), Centre(drawn), 1e-2f);
        Assert.Equal((16f, 16f), (drawn.w, drawn.h));
        Assert.Equal(Color.red, graphics.calls.Single().color);
    }

    [Fact]
    public void Particles_are_gone_once_their_lifetime_is_over()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var system = Thrower(burst: 5);
        // The 64th frame shows age 63/64, just inside the one-second lifetime. The next step
        // brings the age to 1 and the particles go.
        engine.Step(64);
        Assert.Equal(5, system.particleCount);
        Assert.True(system.isAlive);
        engine.Step();
        Assert.Empty(graphics.rects);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isAlive);
    }

    [Fact]
    public void Particles_stand_still_while_game_time_is_frozen()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Thrower(gravity: 1f);
        engine.Step(10);
        Time.timeScale = 0f;
        // The reference position comes from a step already run with time frozen, so movement from
        // before the freeze cannot enter the comparison.
        engine.Step();
        var before = Centre(graphics.rects.Single());
        engine.Step(100);
        Assert.Equal(before, Centre(graphics.rects.Single()));
    }

    [Fact]
    public void The_direction_turns_and_mirrors_with_the_object()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var system = Thrower(direction: Vector2.UnitX);
        system.transform.localScale = new Vector3(-1, 1, 1);
        engine.Step(17);
        // A quarter second at 4 units a second is one unit, 128 pixels, and the negative x scale
        // sends it left.
        Near(new Vector2(360 - 128, 640), Centre(graphics.rects.Single()), 1e-2f);
    }

    [Fact]
    public void Emission_stops_at_max_particles_and_a_stream_runs_for_its_duration()
    {
        using var engine = Create(new RecordingGraphics());
        var capped = Thrower(burst: 0);
        capped.maxParticles = 3;
        capped.Emit(5);
        Assert.Equal(3, capped.particleCount);

        var stream = Thrower(burst: 0);
        // A lifetime far beyond the 64 steps run here keeps thrown particles from dying, so the
        // count equals the number emitted.
        stream.startLifetime = 10f;
        stream.rateOverTime = 16f;
        stream.duration = 0.5f;
        engine.Step(16);
        Assert.True(stream.isPlaying);
        engine.Step(48);
        // 16 a second for half a second makes 8. The stream has then stopped playing but stays
        // alive through the particles still in flight.
        Assert.Equal(8, stream.particleCount);
        Assert.False(stream.isPlaying);
        Assert.True(stream.isAlive);
    }

    [Fact]
    public void Stop_ends_a_looping_stream_and_Clear_removes_what_flies()
    {
        using var engine = Create(new RecordingGraphics());
        var stream = Thrower(burst: 0);
        stream.looping = true;
        stream.rateOverTime = 32f;
        engine.Step(32);
        stream.Stop();
        var count = stream.particleCount;
        // At this point the oldest particle is about 0.75 seconds old, short of its one-second
        // life. An unchanged count therefore means nothing was emitted, with no deaths to mask it.
        engine.Step(16);
        Assert.Equal(count, stream.particleCount);
        Assert.False(stream.isPlaying);
        stream.Clear();
        Assert.False(stream.isAlive);
    }

    [Fact]
    public void The_start_colour_tints_only_particles_thrown_after_it_changed()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var system = Thrower(burst: 0);
        system.playOnAwake = false;
        system.Emit(1);
        system.startColor = Color.white;
        system.Emit(1);
        engine.Step();
        Assert.Equal([Color.red, Color.white], graphics.calls.Select(c => c.color));
    }

    [Fact]
    public void Fading_particles_lose_alpha_over_their_lifetime()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Thrower().fadeOut = true;
        // Frame 33 draws age 0.5, half of the lifetime, so half of red's full alpha is left.
        engine.Step(33);
        Assert.Equal(0.5f, graphics.calls.Single().color.a, 1e-4f);
    }

    [Fact]
    public void The_system_draws_at_its_sorting_order()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var system = Thrower();
        // The system is created before the sprite and would come first at equal orders; its higher
        // order puts its rect after the sprite's polygon.
        system.sortingOrder = 5;
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Solid("square", Vector2.One, Sprite.Centre);
        engine.Step();
        Assert.Equal(["polygon", "rect"], graphics.calls.Select(c => c.kind));
    }

    [Fact]
    public void The_same_seed_throws_the_same_splash()
    {
        List<Vector2> Splash(int seed)
        {
            var graphics = new RecordingGraphics();
            using var engine = Create(graphics, seed);
            var system = Thrower(burst: 20);
            system.shape = ParticleShape.Sphere;
            system.startSpeed = new FloatRange(1f, 3f);
            system.startLifetime = new FloatRange(0.5f, 1f);
            // Sixteen steps stay under the shortest lifetime of 0.5 seconds, so all 20 particles
            // are still there to compare.
            engine.Step(16);
            return graphics.rects.Select(Centre).ToList();
        }

        var first = Splash(7);
        Assert.Equal(20, first.Count);
        Assert.Equal(first, Splash(7));
        Assert.NotEqual(first, Splash(8));
    }

    [Fact]
    public void Values_that_are_not_numbers_throw_no_particles_and_are_told_once()
    {
        using var engine = Create(new RecordingGraphics());
        var system = Thrower(burst: 3);
        system.startSpeed = float.NaN;
        engine.Step(2);
        // Playing again gives the system another chance to throw and to complain, yet the log must
        // still hold a single line.
        system.Play();
        Assert.Equal(0, system.particleCount);
        Assert.Single(engine.log.lines, l => l.Contains("must be numbers"));
    }
}
