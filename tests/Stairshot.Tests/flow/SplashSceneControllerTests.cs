/*
 * Drives the start-up scene and checks the wait before loading, the guns and outfits it records as
 * owned, and the handover to the main scene. Most tests use SplashRun, which can write a settings
 * file before the run starts, registers a tiny main scene and loads a scene holding just the
 * controller. The last two tests register the game's own scenes and load the real splash instead.
 * Tests move time on with Frames and Seconds and then look at the controller, the settings and the
 * active scene.
 */
using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Scenes;
using Stairshot.Shop;

namespace Stairshot.Tests.Flow;

public sealed class SplashSceneControllerTests
{
    private const string OwnedGuns = "BOUGHTITEMS";
    private const string OwnedOutfits = "BOUGHTITEMS_PLAYER";

    /// <summary>A start-up scene holding only the controller, and a main scene that counts its builds.</summary>
    private sealed class SplashRun : IDisposable
    {
        public readonly GameRun run;
        public readonly SplashSceneController controller;
        public int mainBuilds;

        public SplashRun(string? storedSettings = null)
        {
            // Stored settings are written through the folder hook, so that they are on disk before
            // the engine is used; with null no file is written, which gives a first start.
            run = new GameRun(prepareDataFolder: folder =>
            {
                if (storedSettings is not null) File.WriteAllText(Path.Combine(folder, "settings.json"), storedSettings);
            });
            // Registered before the splash loads, so the controller's load of the main scene finds
            // this builder by name.
            SceneManager.Register(SplashSceneController.MainSceneName, () =>
            {
                mainBuilds++;
                _ = new GameObject("MainMarker");
            });
            run.Load(() => new GameObject("SplashSceneController").AddComponent<SplashSceneController>(), "splash");
            controller = GameObject.Find("SplashSceneController")!.GetComponent<SplashSceneController>()!;
        }

        public string activeScene => SceneManager.GetActiveScene().name;
        public double time => run.engine.clock.unscaledTimeExact;

        public void Dispose() => run.Dispose();
    }

    /// <summary>
    /// A null list leaves its key out of the file, so the controller meets no stored value for it.
    /// The two lists are independent of each other.
    /// </summary>
    private static string StoredLists(string? guns, string? outfits)
    {
        var values = new Dictionary<string, object>();
        if (guns is not null) values[OwnedGuns] = new { type = "string", value = guns };
        if (outfits is not null) values[OwnedOutfits] = new { type = "string", value = outfits };
        return JsonSerializer.Serialize(new { version = 1, values });
    }

    [Fact]
    public void Nothing_loads_and_nothing_is_recorded_before_the_first_second_has_passed()
    {
        using var splash = new SplashRun();
        Assert.Same(splash.controller, SplashSceneController.instance);

        // After 59 frames the first second is one frame short, and the 60th completes it. Checking
        // both sides catches a load that starts too early as well as one that starts too late.
        splash.run.Frames(59);
        Assert.Null(splash.controller.operation);
        Assert.False(splash.run.engine.settings.HasKey(OwnedGuns));
        Assert.False(splash.run.engine.settings.HasKey(OwnedOutfits));

        splash.run.Frames(1);
        Assert.NotNull(splash.controller.operation);
        Assert.True(splash.run.engine.settings.HasKey(OwnedGuns));
    }

    [Theory]
    // first start
    [InlineData(null, null, "USP,SUPER GUN,", "CLASSIC,")]
    // a later start: everything already owned stays as it is, in its order
    [InlineData("SUPER GUN,AK47,USP,", "NINJA,CLASSIC,", "SUPER GUN,AK47,USP,", "NINJA,CLASSIC,")]
    // other items owned: the missing names go after them
    [InlineData("AK47,", "NINJA,", "AK47,USP,SUPER GUN,", "NINJA,CLASSIC,")]
    // a name found only inside a longer one is not owned; an entry differing only in case is
    [InlineData("MUSP,", "CLASSICAL,", "MUSP,USP,SUPER GUN,", "CLASSICAL,CLASSIC,")]
    [InlineData("SUPER GUNNER,", "", "SUPER GUNNER,USP,SUPER GUN,", "CLASSIC,")]
    [InlineData("usp,Super Gun,", "classic,", "usp,Super Gun,", "classic,")]
    public void The_default_gun_outfit_and_the_gun_every_player_owns_are_recorded_as_owned(
        string? storedGuns, string? storedOutfits, string expectedGuns, string expectedOutfits)
    {
        using var splash = new SplashRun(StoredLists(storedGuns, storedOutfits));
        // Just past the one-second wait: the lists are recorded by now, while the handover to main
        // is still more than two seconds off.
        splash.run.Seconds(1.1f);

        Assert.Equal(expectedGuns, splash.run.engine.settings.GetString(OwnedGuns));
        Assert.Equal(expectedOutfits, splash.run.engine.settings.GetString(OwnedOutfits));
    }

    [Fact]
    public void The_lists_recorded_on_a_first_start_reach_the_settings_file()
    {
        using var splash = new SplashRun();
        splash.run.Seconds(1.1f);
        // Saving by hand lets the file be read at once, so the test covers what is stored and not
        // when the game chooses to write.
        splash.run.engine.settings.Save();

        using var file = JsonDocument.Parse(File.ReadAllText(splash.run.DataPath("settings.json")));
        var values = file.RootElement.GetProperty("values");
        Assert.Equal("USP,SUPER GUN,", values.GetProperty(OwnedGuns).GetProperty("value").GetString());
        Assert.Equal("CLASSIC,", values.GetProperty(OwnedOutfits).GetProperty("value").GetString());
    }

    [Fact]
    public void The_load_is_held_at_nine_tenths_and_main_takes_over_two_point_six_seconds_after_it_is_ready()
    {
        using var splash = new SplashRun();
        while (!splash.controller.hasStartMainScene && splash.time < 2) splash.run.Frames(1);
        // The loop above also stops at two seconds, so a controller that never gets ready fails
        // here instead of hanging the test.
        Assert.True(splash.controller.hasStartMainScene);
        var readyAt = splash.time;
        var load = splash.controller.operation!;

        // The hold is checked on every frame up to the switch, so main being built early and
        // merely shown late would fail too. The ten-second cap ends the loop if the switch never
        // comes.
        while (splash.activeScene == "splash" && splash.time < 10)
        {
            Assert.Equal(0.9f, load.progress);
            Assert.False(load.isDone);
            Assert.Equal(0, splash.mainBuilds);
            splash.run.Frames(1);
        }

        Assert.Equal("main", splash.activeScene);
        // The switch is noticed only after a whole frame, so it may show up to one frame later
        // than 2.6 seconds; 1e-6 absorbs rounding on both ends.
        Assert.InRange(splash.time - readyAt, 2.6 - 1e-6, 2.6 + GameRun.FrameTime + 1e-6);
        Assert.True(load.isDone);
        Assert.Equal(1, splash.mainBuilds);
        Assert.NotNull(GameObject.Find("MainMarker"));
        Assert.Null(GameObject.Find("SplashSceneController"));
    }

    [Fact]
    public void The_real_start_up_scene_shows_for_more_than_three_and_a_half_seconds_then_hands_over_to_main()
    {
        using var run = new GameRun();
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);

        // The first second and the 2.6 second hold already make 3.6, so the splash must still be
        // active here. By 4.5 seconds main must have replaced it.
        run.Seconds(3.6f);
        Assert.Equal(GameScenes.Splash, SceneManager.GetActiveScene().name);
        run.Seconds(0.9f);
        Assert.Equal(GameScenes.Main, SceneManager.GetActiveScene().name);
        Assert.Equal("USP,SUPER GUN,", run.engine.settings.GetString(OwnedGuns));
    }

    [Fact]
    public void The_guns_and_outfits_are_made_while_the_start_up_scene_shows_not_before_its_first_frame()
    {
        using var run = new GameRun();
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        var gun = ResMgr.GunFolder + Constant.defaultGunName.ToLowerInvariant();
        var outfit = ResMgr.OutfitFolder + Constant.defaultPlayerName;
        // No frame has run yet, so the gun must still be missing. One second later both templates
        // must exist with the splash still active, which shows that they are made during it and
        // not by the main scene.
        Assert.Null(run.engine.resources.Load<Template>(gun));
        run.Seconds(1f);
        Assert.Equal(GameScenes.Splash, SceneManager.GetActiveScene().name);
        Assert.NotNull(run.engine.resources.Load<Template>(gun));
        Assert.NotNull(run.engine.resources.Load<Template>(outfit));
    }
}
