using System.Numerics;
using Stairshot.Engine;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The main menu: title, best score, games played, coins, play, the two shops and the extras.</summary>
public static class MainMenuScreen
{
    public const string GamesPlayedCaption = "GAMES PLAYED: ";
    private const int TitleShadeBands = 12;
    private const float TitleShadeBandHeight = 50f;
    private const float TitleShadeAlpha = 0.7f;

    public static MainMenuGUI Build(Transform canvas)
    {
        var root = ScreenParts.Root("MainMenuGUI", canvas, shown: true);
        var menu = root.gameObject.AddComponent<MainMenuGUI>();
        BuildTitleShade(root);
        BuildScores(root, menu);
        BuildCornerButtons(root, menu);
        BuildMainButtons(root, menu);
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return menu;
    }

    /// <summary>Darkens the top of the picture behind the title, fading out downward.</summary>
    private static void BuildTitleShade(Transform root)
    {
        var shade = Ui.Group("TitleShade", root);
        for (var i = 0; i < TitleShadeBands; i++)
        {
            var alpha = TitleShadeAlpha * (1f - i / (float)TitleShadeBands);
            Ui.Box($"Band{i}", shade, Ui.TopCentre, new Vector2(0, i * TitleShadeBandHeight), new Vector2(UiLayout.Width, TitleShadeBandHeight), Palette.night.WithAlpha(alpha))
                .raycastTarget = false;
        }
    }

    private static void BuildScores(Transform root, MainMenuGUI menu)
    {
        Ui.OverTheWorld(Ui.Label("Title", root, "STAIRSHOT", UiLayout.TitleFont, Palette.gold, Ui.TopCentre, new Vector2(0, 240), new Vector2(700, 120)));
        menu.highscoreText = Ui.OverTheWorld(Ui.Label("BestText", root, MainMenuGUI.BestScorePrefix + 0, 56, Palette.paper, Ui.TopCentre, new Vector2(0, 380), new Vector2(600, 70)));
        menu.gamesPlayedText = Ui.OverTheWorld(Ui.Label("GamesPlayedText", root, GamesPlayedCaption, UiLayout.BodyFont, Palette.sky, Ui.TopCentre, new Vector2(0, 455), new Vector2(600, 50)));
        menu.coinText = ScreenParts.CoinCounter(root, "CoinText", 40f);
    }

    private static void BuildCornerButtons(Transform root, MainMenuGUI menu)
    {
        menu.soundEnabledImage = IconArt.SoundOn();
        menu.soundDisabledImage = IconArt.SoundOff();
        menu.soundButton = Ui.IconButton("SoundButton", root, menu.soundEnabledImage, ScreenParts.TopLeft, new Vector2(UiLayout.Margin, 40), menu.OnSoundButtonClick);
        var freeCoins = Ui.Button("FreeCoinsButton", root, "+25 FREE", ScreenParts.TopRight, new Vector2(-UiLayout.Margin, 124), new Vector2(210, 80), Palette.mint,
            menu.onVideoShow, UiLayout.SmallButtonFont);
        freeCoins.gameObject.SetActive(false);
        menu.freeCionsBtn = freeCoins.gameObject;
        var holiday = Ui.Button("HolidayButton", root, "GIFT", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, 160), new Vector2(160, 80), Palette.coral,
            menu.OnLotteryButtonClick, UiLayout.SmallButtonFont);
        holiday.gameObject.SetActive(false);
        menu.holidayBtn = holiday.gameObject;
    }

    private static void BuildMainButtons(Transform root, MainMenuGUI menu)
    {
        Ui.Button("PlayButton", root, "PLAY", Ui.TopCentre, new Vector2(0, 720), UiLayout.WideButton, Palette.mint, menu.OnPlayButtonClick, 64);
        Ui.Button("GunShopButton", root, "GUNS", Ui.TopCentre, new Vector2(-165, 890), UiLayout.MediumButton, Palette.button, menu.OnGunShopButtonClick);
        Ui.Button("OutfitShopButton", root, "OUTFITS", Ui.TopCentre, new Vector2(165, 890), UiLayout.MediumButton, Palette.button, menu.OnOutfitShopButtonClick);
        Ui.Button("RateButton", root, "RATE", Ui.TopCentre, new Vector2(-230, 1040), UiLayout.SmallButton, Palette.button, menu.OnRateButtonClick, UiLayout.SmallButtonFont);
        Ui.Button("SettingsButton", root, "SETTINGS", Ui.TopCentre, new Vector2(0, 1040), UiLayout.SmallButton, Palette.button, menu.OnSettingsButtonClick,
            UiLayout.SmallButtonFont);
        Ui.Button("ChallengeButton", root, "CHALLENGE", Ui.TopCentre, new Vector2(230, 1040), UiLayout.SmallButton, Palette.button, menu.OnChallengeButtonClick,
            UiLayout.SmallButtonFont);
    }
}
