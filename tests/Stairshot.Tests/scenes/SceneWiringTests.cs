/*
 * Loads the main scene and checks how it was put together: references filled, managers pointing at
 * the right objects, visibility at the start, one button per handler, button placement and which
 * graphics take taps. Each test calls LoadMain for a run of its own and looks objects up by path
 * or by component, without advancing any frames itself. The button tests share ScreenOf, which
 * turns a button's place in the tree into a screen name; the layout test groups by that name and
 * compares the rectangles of each pair within a group.
 */
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Scenes;
using Stairshot.Screens;
using Stairshot.World;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class SceneWiringTests
{
    private static readonly string[] Overlays = ["Overlay/ScreenFlash", "Overlay/FadeToBlack", "AimCanvas/AimImage"];

    private static readonly string[] RegisteredTemplates =
    [
        TemplatePaths.Enemy, TemplatePaths.Coin, TemplatePaths.Bullet, TemplatePaths.EnemyBullet, TemplatePaths.MuzzleFlash,
        TemplatePaths.BloodSplash, TemplatePaths.WalkPuff, TemplatePaths.Impact, TemplatePaths.DamageText,
    ];

    [Fact]
    public void No_reference_the_components_need_is_left_empty_in_the_scene_or_its_templates()
    {
        using var run = LoadMain();
        // The list is taken before Inspect adds shelves and copies to the runtime; the copies join
        // it through Tree, whose walk starts at the copy and leaves its shelf out.
        var objects = All().ToList();
        foreach (var path in RegisteredTemplates) objects.AddRange(Tree(Inspect(Registered(path))));
        foreach (var template in Single<StairsManager>().stairsTemplates) objects.AddRange(Tree(Inspect(template)));
        foreach (var template in Single<CharacterManager>().CharactersGraphics.Concat(Single<BossManager>().bossGraphics))
            objects.AddRange(Tree(Inspect(template)));

        Assert.Empty(SceneWiring.EmptyReferences(objects));
    }

    [Fact]
    public void The_managers_point_at_the_scene_objects_they_drive()
    {
        using var run = LoadMain();
        var guis = Single<GUIManager>();
        var inGame = Single<InGameGUI>();
        var bosses = Single<BossManager>();

        Assert.Same(Find("Player"), Single<GameEngine>().playerObject);
        Assert.Same(Single<PauseGUI>().gameObject, Single<PlayerGun>().pauseScreen);
        Assert.Same(inGame, guis.inGameGUI);
        Assert.Same(Single<MainMenuGUI>(), guis.mainMenuGUI);
        Assert.True(bosses.bossSignCanvas!.transform.IsChildOf(inGame.transform));
        Assert.NotNull(bosses.bossSignCanvas.GetComponent<BossSign>());
        Assert.Same(Single<ExpLevelManager>().levelText!.gameObject.transform.parent!.gameObject, bosses.charLevelObject);
        Assert.Same(Registered(TemplatePaths.Coin), Single<GameEngine>().coin);
        Assert.NotNull(Single<GameEventsCollection>().screenFadeToBlackAnimation!.clip);
        Assert.True(Single<SoundsManager>().gameSounds.Length >= 3);
    }

    [Fact]
    public void Only_the_main_menu_shows_when_the_scene_loads()
    {
        using var run = LoadMain();
        // Matching depends on the screen's component being the Behaviour that GetComponent returns
        // for its object. ToDictionary throws on a repeated name, and the count of 6 below fails
        // if a screen is missing.
        var shown = All().Where(o => o.GetComponent<Behaviour>() is MainMenuGUI or InGameGUI or PauseGUI or TutorialGUI or OneMoreChanceGUI or GameOverGUI)
            .ToDictionary(o => o.name, o => o.activeSelf);

        Assert.Equal(6, shown.Count);
        Assert.Equal(["MainMenuGUI"], shown.Where(s => s.Value).Select(s => s.Key));
        Assert.False(Single<MainMenuGUI>().playObj!.activeSelf);
        Assert.False(Single<MainMenuGUI>().freeCionsBtn!.activeSelf);
        Assert.False(Single<GameEventsCollection>().screenFadeToBlackAnimation!.gameObject.activeSelf);
        Assert.False(Find("Player").activeSelf);
    }

    [Theory]
    [InlineData("MainMenuGUI", "OnPlayButtonClick")]
    [InlineData("MainMenuGUI", "OnSoundButtonClick")]
    [InlineData("MainMenuGUI", "OnChallengeButtonClick")]
    [InlineData("MainMenuGUI", "OnLotteryButtonClick")]
    [InlineData("MainMenuGUI", "OnRateButtonClick")]
    [InlineData("MainMenuGUI", "OnGunShopButtonClick")]
    [InlineData("MainMenuGUI", "OnOutfitShopButtonClick")]
    [InlineData("MainMenuGUI", "onVideoShow")]
    [InlineData("InGameGUI", "OnPauseButtonClick")]
    [InlineData("InGameGUI", "OnTutorialButtonClick")]
    [InlineData("PauseGUI", "OnCloseButtonClick")]
    [InlineData("PauseGUI", "onHomeButtonClick")]
    [InlineData("TutorialGUI", "OnCloseButtonClick")]
    [InlineData("TutorialGUI", "onHomeButtonClick")]
    [InlineData("TutorialGUI", "OnSoundButtonClick")]
    [InlineData("OneMoreChanceGUI", "watchVideoAd")]
    [InlineData("OneMoreChanceGUI", "OnGameOverButtonClick")]
    [InlineData("GameOverGUI", "OnPlayButtonClick")]
    [InlineData("GameOverGUI", "OnShareButtonClick")]
    [InlineData("GameOverGUI", "OnLeaderboardButtonClick")]
    public void Each_handler_has_one_button_inside_its_own_screen(string screen, string handler)
    {
        using var run = LoadMain();
        var buttons = All().Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => b.onClick.HasListener(screen, handler)).ToList();

        // Zero matches fail here as well as two, so a handler that lost its button and one wired
        // twice are both caught.
        var button = Assert.Single(buttons);
        Assert.Equal(screen, ScreenOf(button));
    }

    [Fact]
    public void Every_button_lies_on_the_picture_above_the_banner_strip_and_clear_of_the_others_on_its_screen()
    {
        using var run = LoadMain();
        var buttons = All().Select(o => o.GetComponent<Button>()).OfType<Button>().ToList();

        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // y grows downwards: the smallest y is the top edge, and yMax is held to the limit
            // above the strip.
            var rect = button.gameObject.rectTransform.GetCanvasRect();
            Assert.True(rect.x >= 0f && rect.xMax <= UiLayout.Width && rect.y >= 0f, $"{button.gameObject.path} leaves the picture: {rect}");
            Assert.True(rect.yMax <= UiLayout.LowestButtonEdge, $"{button.gameObject.path} reaches into the banner strip: {rect}");
        }
        // Only buttons with the same ScreenOf name are compared, so buttons of two screens, or of
        // two pages in one dialog, may share a spot.
        foreach (var screen in buttons.GroupBy(ScreenOf))
        foreach (var pair in Pairs(screen.ToList()))
            Assert.False(Overlap(pair.a, pair.b), $"{pair.a.gameObject.path} overlaps {pair.b.gameObject.path}");
    }

    [Fact]
    public void The_games_played_caption_is_in_place_before_the_menu_wakes()
    {
        using var run = LoadMain();

        Assert.Equal(MainMenuScreen.GamesPlayedCaption, Single<MainMenuGUI>().gamesPlayedText!.text);
        Assert.StartsWith(MainMenuGUI.BestScorePrefix, Single<MainMenuGUI>().highscoreText!.text);
    }

    [Fact]
    public void Overlays_and_displays_take_no_taps()
    {
        using var run = LoadMain();
        var overlays = Overlays.Select(p => Find(p).GetComponent<Image>()!);
        // Only a graphic on the button's own object is left out. A caption on a child object stays
        // in the list and must not take taps itself.
        var hud = Tree(Single<InGameGUI>().gameObject).Select(o => o.GetComponent<Graphic>()).OfType<Graphic>()
            .Where(g => g.GetComponent<Button>() is null);

        Assert.All(overlays.Concat(hud), g => Assert.False(g.raycastTarget, $"{g.gameObject.path} takes taps"));
    }

    /// <summary>The screen a button belongs to, or for a dialog the dialog and the page of it that shows the button.</summary>
    private static string ScreenOf(Button button)
    {
        // Names are gathered from the button upwards and inserted at the front, so they read from
        // root to button. Canvas/PauseGUI/ResumeButton gives PauseGUI.
        var names = new List<string>();
        for (var t = button.transform; t is not null; t = t.parent) names.Insert(0, t.name);
        if (names.Count < 3 || names[1] != "Dialogs") return names.Count > 1 ? names[1] : "";
        // The first match from the root wins. For
        // DialogCanvas/Dialogs/RewardCoinsDialog/Panel/CoinContainer/Button it is index 4, and the
        // result is RewardCoinsDialog/CoinContainer; without a match the dialog's name alone is
        // returned.
        var page = names.FindIndex(name => name.EndsWith("Container", StringComparison.Ordinal) || name.EndsWith("UI", StringComparison.Ordinal));
        return page < 0 ? names[2] : names[2] + "/" + names[page];
    }

    private static IEnumerable<(Button a, Button b)> Pairs(List<Button> buttons)
    {
        // j starts past i, so a button is never paired with itself and no pair comes twice: three
        // buttons give (0,1), (0,2) and (1,2).
        for (var i = 0; i < buttons.Count; i++)
        for (var j = i + 1; j < buttons.Count; j++)
            yield return (buttons[i], buttons[j]);
    }

    private static bool Overlap(Button a, Button b)
    {
        var r = a.gameObject.rectTransform.GetCanvasRect();
        var s = b.gameObject.rectTransform.GetCanvasRect();
        // Strict comparisons let buttons touch: with one spanning x 0 to 100 and another 100 to
        // 200, s.x < r.xMax is false and they do not overlap.
        return r.x < s.xMax && s.x < r.xMax && r.y < s.yMax && s.y < r.yMax;
    }
}
