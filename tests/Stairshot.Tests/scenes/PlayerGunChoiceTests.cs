/*
 * Loads the main scene with and without a registered gun, under different stored choices, and
 * reads from the one PlayerGun and the run's log which template the slot took.
 */
using Stairshot.Combat;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class PlayerGunChoiceTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("USP")]
    [InlineData("NO SUCH GUN")]
    public void The_gun_slot_holds_the_stored_gun_or_the_default_gun(string? stored)
    {
        // Written before the scene is built, so the choice is stored when the slot needs it; null
        // leaves the key unset.
        using var run = LoadMain(prepare: () => { if (stored is not null) PlayerPrefs.SetString(Constant.shopItemToUseGunPrefString, stored); });
        var slot = Single<PlayerGun>();

        Assert.Same(Registered(StandInGunPath), slot.UsedGun);
        Assert.Equal(["usp"], slot.transform.children.Where(c => c.GetComponent<GunShooter>() is not null).Select(c => c.name));
        // Two-sided: the unknown name must be logged, and with the other inputs it must not be.
        Assert.Equal(stored == "NO SUCH GUN", run.logLines.Any(l => l.Contains("'NO SUCH GUN'")));
    }

    [Fact]
    public void Without_any_gun_template_the_scene_still_builds_with_an_empty_slot_and_says_so()
    {
        using var run = LoadMain(registerGun: false);
        var slot = Single<PlayerGun>();

        Assert.Null(slot.UsedGun);
        Assert.Equal(0, slot.transform.childCount);
        Assert.Contains(run.logLines, l => l.Contains("the gun slot stays empty"));
    }
}
