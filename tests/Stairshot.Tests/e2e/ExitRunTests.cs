/*
 * Quits through the exit dialog at second 5 and proves the early end by the dump planned for
 * second 30, which must not exist, while the 7 coins granted before are saved.
 */
using Stairshot.Dialogs;

namespace Stairshot.Tests.E2e;

public sealed class ExitRunTests
{
    [Fact]
    public void The_exit_dialog_s_quit_ends_the_program_cleanly_with_the_settings_saved()
    {
        using var game = new GameProcess().RunHeadless("""
            at 4 host addCoins 7
            at 4.5 back
            at 5 click ExitDialog.quit
            at 30 dump too-late.json
            """, "--exit-after", "60");

        Assert.Equal(0, game.exitCode);
        Assert.Equal(7, game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        Assert.False(File.Exists(game.DataPath("too-late.json")));
        Assert.Equal("", game.standardError.Trim());
    }
}
