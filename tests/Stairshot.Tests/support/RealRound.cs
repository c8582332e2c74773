using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Scenes;

namespace Stairshot.Tests;

/// <summary>The game's own scenes in a headless run, with the script commands a test drives them by.</summary>
public sealed class RealRound : IDisposable
{
    public readonly GameRun run;
    public readonly ScriptContext context;

    /// <summary>A returning player's run, who has seen the tutorial, unless a new player is asked for.</summary>
    public RealRound(int seed = 7, Action<string>? prepareDataFolder = null, SettingsWrites? settingsWrites = null, bool newPlayer = false)
    {
        run = new GameRun(seed: seed, prepareDataFolder: prepareDataFolder, settingsWrites: settingsWrites);
        if (!newPlayer) Stairshot.Engine.Storage.PlayerPrefs.SetInt(Scenes.MainSceneFixture.TutorialShownKey, 1);
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
    }

    /// <summary>Runs frames, clicking the handler's button whenever it is there, until the condition holds; false if it never did.</summary>
    public bool FramesUntil(Func<bool> condition, string? clicking = null, int maxFrames = 60 * 60)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return true;
            if (clicking is not null) new ClickCommand(clicking).TryRun(context);
            run.Frames(1);
        }
        return condition();
    }

    /// <summary>Starts a round from the main menu and waits until the gun may fire at the first enemy.</summary>
    public void PlayUntilAiming()
        => Assert.True(FramesUntil(GunMayFire, clicking: "MainMenuGUI.OnPlayButtonClick"), "the round never let the gun fire");

    private static bool GunMayFire() => PlayerGun.instance is { isEnemyReady: true } gun && gun.isAiming();

    public void Dispose() => run.Dispose();
}
