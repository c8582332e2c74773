namespace Stairshot.Tests.E2e;

/// <summary>Where a run keeps its data when no folder is named: the system's data folder, as the environment names it.</summary>
public sealed class DefaultDataFolderRunTests
{
    [Fact]
    public void A_run_given_no_data_folder_keeps_its_save_and_log_under_the_system_data_folder_it_is_given()
    {
        // Only on Linux does the environment name the system's data folder; elsewhere a run would reach the real one.
        if (!OperatingSystem.IsLinux()) return;
        using var game = new GameProcess().Run("--headless", "--seed", "3", "--exit-after", "1");

        Assert.Equal(0, game.exitCode);
        var folder = game.DataPath(Path.Combine(GameProcess.SystemDataFolder, "stairshot"));
        Assert.True(File.Exists(Path.Combine(folder, "settings.json")), $"no settings in {folder}");
        Assert.True(File.Exists(Path.Combine(folder, "developer.log")), $"no developer log in {folder}");
    }
}
