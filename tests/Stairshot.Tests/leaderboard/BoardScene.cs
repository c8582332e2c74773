using Stairshot.Scenes;
using Stairshot.Screens;
using Stairshot.Tests.Screens;
using LeaderboardClient = Stairshot.Screens.Leaderboard;

namespace Stairshot.Tests.Leaderboard;

/// <summary>
/// A test scene with the screens of a round, the leaderboard client and the leaderboard screen.
/// Building again (a scene reload) builds a new client and screen, as the main scene does.
/// </summary>
internal sealed class BoardScene
{
    public const string GooglePlayId = "board-android";
    public const string GameCenterId = "board-apple";

    public readonly ScreensScene screens = new(ScreensScene.GameOver) { withLeaderboard = false };
    public LeaderboardClient client = null!;
    public LeaderboardScreen screen = null!;

    /// <summary>A run whose data folder holds the given leaderboard file, if any.</summary>
    public GameRun Start(string? leaderboardFile = null)
    {
        var run = new GameRun(prepareDataFolder: folder =>
        {
            if (leaderboardFile is not null) File.WriteAllText(Path.Combine(folder, LocalGameService.FileName), leaderboardFile);
        });
        return run.Load(Build);
    }

    public static List<LeaderboardEntry> FileEntries(GameRun run, string board) => LeaderboardFile.Read(run.DataPath(LocalGameService.FileName), 100)[board];

    public static List<LeaderboardEntry> Entries(params long[] scores) => scores.Select(score => new LeaderboardEntry(score)).ToList();

    /// <summary>The listed rows as "rank score".</summary>
    public List<string> Listed() => Enumerable.Range(0, screen.rows.Length).Where(i => screen.rows[i].activeSelf)
        .Select(i => screen.rankTexts[i].text + " " + screen.scoreTexts[i].text).ToList();

    private void Build()
    {
        screens.Build();
        client = LeaderboardBuilder.Client(GooglePlayId, GameCenterId);
        screen = LeaderboardBuilder.Screen(Ui.Canvas("LeaderboardCanvas", LeaderboardBuilder.CanvasOrder).transform);
    }
}
