using Stairshot.Combat;
using Stairshot.Scenes;

namespace Stairshot.Tests.Characters;

/// <summary>The player's gun in use is built ahead of the first round, while the splash shows.</summary>
public class PlayerGunAheadTests
{
    [Fact]
    public void The_gun_built_ahead_fires_the_run_bullet()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();

        Assert.Same(SceneTemplates.forRun.bullet, PlayerGun.instance!.shooter!.bulletTemplate);
        Assert.DoesNotContain(round.run.logLines, line => line.Contains("CharacterTemplates.bulletTemplate"));
    }
}
