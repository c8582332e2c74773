/*
 * Checks how PlayerBody swaps the look the player wears. An outfit is handed over as a template in
 * changePlayer, either directly or by UpdatePlayerGun from the stored preference, and the next
 * frame builds it, puts it in the old look's place and destroys the old one. Start builds the
 * figure inside a GameRun and runs one frame, so each test begins with the built-in look already
 * known. The tests dispose of that run themselves.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class PlayerBodyTests
{
    /// <summary>A figure holding PlayerBody, its built-in look under a mirrored holder, and the player's record (never woken, so only its fields count).</summary>
    private sealed class Figure
    {
        public PlayerBody body = null!;
        public Transform holder = null!;
        public CharacterGraphics builtIn = null!;
        public Character record = null!;
        /// <summary>
        /// Goes up each time a template made by Look is instantiated, not when Look is called, so
        /// it shows whether a swap really built a new figure.
        /// </summary>
        public int builds;

        public Template Look(string name) => new(name, () =>
        {
            builds++;
            var look = new GameObject(name);
            var graphics = look.AddComponent<CharacterGraphics>();
            graphics.head = new GameObject("Head", look.transform);
            graphics.body = new GameObject("Body", look.transform);
            return look;
        });

        public void Build()
        {
            var recordObject = new GameObject("PlayerRecord");
            // Has to come before the components are added: on an active object they could be
            // woken, and the record is meant to hold fields only.
            recordObject.SetActive(false);
            record = recordObject.AddComponent<Character>();
            record.graphicsProperty = recordObject.AddComponent<CharacterGraphics>();
            Character.player = record;
            var root = new GameObject("Player");
            root.transform.position = new Vector3(1f, 2f, 0f);
            holder = new GameObject("Holder", root.transform).transform;
            // The mirrored x makes the swap harder to get right: a look that kept its world place
            // but not its parent, or the reverse, would end up turned or shifted.
            holder.localScale = new Vector3(-1f, 1f, 1f);
            // The look is in place under the holder before PlayerBody is added, so that there is
            // one to find when the first frame runs.
            var look = Look("BuiltIn").Instantiate(holder);
            look.transform.localPosition = new Vector3(0.5f, 0.25f, 0f);
            look.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
            look.transform.localEulerAngles = new Vector3(0f, 0f, 10f);
            builtIn = look.GetComponent<CharacterGraphics>()!;
            body = root.AddComponent<PlayerBody>();
            record.Graphics = look;
        }
    }

    private static (GameRun run, Figure figure) Start()
    {
        var figure = new Figure();
        var run = new GameRun().Load(figure.Build);
        // One frame lets PlayerBody start and pick up the built-in look; the figure's fields are
        // filled by Build during Load, not by the constructor.
        run.Frames(1);
        return (run, figure);
    }

    [Fact]
    public void At_start_it_knows_the_built_in_look()
    {
        var (run, figure) = Start();
        using (run)
        {
            Assert.Same(figure.builtIn, figure.body.player);
            Assert.Same(figure.builtIn.head, figure.body.head);
            Assert.Same(figure.builtIn.transform, figure.body.bodyTransform);
            Assert.Same(figure.body, PlayerBody.instance);
        }
    }

    [Fact]
    public void A_pending_outfit_is_worn_on_the_next_frame_in_the_old_looks_place()
    {
        var (run, figure) = Start();
        using (run)
        {
            var old = figure.builtIn.transform;
            // Taken before the swap because the old look is destroyed by it. Position and rotation
            // are in world space, the scale is local to the holder.
            var (position, rotation, scale) = (old.position, old.rotation, old.localScale);
            var outfit = figure.Look("NEW");
            figure.body.changePlayer = outfit;
            run.Frames(1);
            var worn = figure.body.player!;
            Assert.Equal("NEW", worn.name);
            Assert.Same(outfit, figure.body.UsedPlayer);
            Assert.Same(figure.holder, worn.transform.parent);
            Assert.True(Vector3.Distance(position, worn.transform.position) < 1e-5f);
            // A dot product close to 1 means the two rotations agree, which leaves room for
            // rounding on the way through the mirrored parent.
            Assert.True(Quaternion.Dot(rotation, worn.transform.rotation) > 0.99999f);
            Assert.Equal(scale, worn.transform.localScale);
            Assert.Same(worn.head, figure.body.head);
            Assert.Same(worn.transform, figure.body.bodyTransform);
            Assert.Same(worn.gameObject, figure.record.Graphics);
            Assert.True(figure.builtIn.gameObject.isDestroyed);
        }
    }

    [Fact]
    public void The_swap_leaves_the_players_own_look_record_alone()
    {
        var (run, figure) = Start();
        using (run)
        {
            // The record has two separate references: Graphics, which the swap points at the new
            // look, and graphicsProperty, which must still be the same object afterwards.
            var record = figure.record.graphicsProperty;
            figure.body.changePlayer = figure.Look("NEW");
            run.Frames(1);
            Assert.Same(record, figure.record.graphicsProperty);
        }
    }

    [Fact]
    public void Setting_the_outfit_already_worn_does_not_rebuild_the_figure()
    {
        var (run, figure) = Start();
        using (run)
        {
            var outfit = figure.Look("NEW");
            figure.body.changePlayer = outfit;
            run.Frames(1);
            var worn = figure.body.player;
            // Read after the first swap, so the count already includes building NEW once; three
            // more frames with the same template must not add to it.
            var builds = figure.builds;
            figure.body.changePlayer = outfit;
            run.Frames(3);
            Assert.Same(worn, figure.body.player);
            Assert.Equal(builds, figure.builds);
        }
    }

    /// <summary>
    /// With no preference stored the refresh falls back to CLASSIC.
    /// </summary>
    [Theory]
    [InlineData(null, "CLASSIC")]
    [InlineData("PIRATE", "PIRATE")]
    public void The_outfit_refresh_takes_the_stored_outfit_in_use(string? stored, string expected)
    {
        var (run, figure) = Start();
        using (run)
        {
            var outfit = figure.Look(expected);
            // Registered before the refresh, since ResMgr remembers a path that failed and would
            // go on giving null for it.
            run.engine.resources.RegisterTemplate(ResMgr.OutfitFolder + expected, outfit);
            if (stored is not null) PlayerPrefs.SetString(Constant.UsePlayerPrefString, stored);
            figure.body.UpdatePlayerGun();
            // The refresh only sets the pending outfit; the figure itself changes in the frame
            // that follows.
            Assert.Same(outfit, figure.body.changePlayer);
            run.Frames(1);
            Assert.Equal(expected, figure.body.player!.name);
        }
    }

    [Fact]
    public void A_stored_outfit_without_a_template_leaves_the_figure_as_it_is()
    {
        var (run, figure) = Start();
        using (run)
        {
            PlayerPrefs.SetString(Constant.UsePlayerPrefString, "GONE");
            figure.body.UpdatePlayerGun();
            run.Frames(2);
            // The failed lookup leaves nothing pending, so the extra frames have no outfit to put
            // on and the built-in look survives.
            Assert.Null(figure.body.changePlayer);
            Assert.Same(figure.builtIn, figure.body.player);
            Assert.False(figure.builtIn.gameObject.isDestroyed);
        }
    }

    [Fact]
    public void With_no_look_worn_the_outfit_is_put_on_under_the_figure_and_logged()
    {
        var (run, figure) = Start();
        using (run)
        {
            // ChangeBody is called directly, without a frame in between. With no old look to take
            // a parent from, the new one goes under PlayerBody's own transform instead of the
            // holder.
            figure.body.player = null;
            figure.body.ChangeBody(figure.Look("NEW"));
            Assert.Same(figure.body.transform, figure.body.bodyTransform!.parent);
            Assert.Contains(run.logLines, line => line.StartsWith("PlayerBody: no look is worn", StringComparison.Ordinal));
        }
    }
}
