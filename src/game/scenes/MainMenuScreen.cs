using System.Numerics;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The main menu: title, best score, games played, coins, play, the two shops and the extras.</summary>
public static class MainMenuScreen
{
    public const string GamesPlayedCaption = "GAMES PLAYED: ";
    private const int TitleShadeBands = 12;
    private const float TitleShadeBandHeight = 50f;
    private const float TitleShadeAlpha = 0.7f;
    // Scale units per second: one breath of the rate caption takes about eight tenths of a second.
    private const float RateBreathVelocity = 0.25f;
    private const float ExtrasTop = 1040f;

    /// <summary>The gift and free-coins buttons share one line under the coin counter.</summary>
    private const float CornerButtonsTop = 118f;

    /// <summary>Play sits above the player figure, which stands on its stair between Play and the shops, seen whole.</summary>
    private const float PlayTop = 545f;
    private const float ExtrasLeft = -270f;
    private const float ExtrasSpacing = 130f;

    public static MainMenuGUI Build(Transform canvas)
    {
        var root = ScreenParts.Root("MainMenuGUI", canvas, shown: true);
        var menu = root.gameObject.AddComponent<MainMenuGUI>();
        BuildTitleShade(root);
        BuildScores(root, menu);
        BuildCornerButtons(root, menu);
        BuildMainButtons(root, menu);
        // Comes last because it takes the buttons from the root, with the extras' pivots and
        // places already final.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return menu;
    }

    /// <summary>Darkens the top of the picture behind the title, fading out downward.</summary>
    private static void BuildTitleShade(Transform root)
    {
        var shade = Ui.Group("TitleShade", root);
        for (var i = 0; i < TitleShadeBands; i++)
        {
            // Falls in even steps from 0.7 at band 0 to about 0.06 at band 11, over a height of 12
            // * 50 = 600. The cast keeps the division from being done in whole numbers, which
            // would give 0 for every band and no fade.
            var alpha = TitleShadeAlpha * (1f - i / (float)TitleShadeBands);
            Ui.Box($"Band{i}", shade, Ui.TopCentre, new Vector2(0, i * TitleShadeBandHeight), new Vector2(UiLayout.Width, TitleShadeBandHeight), Palette.night.WithAlpha(alpha))
                .raycastTarget = false;
        }
    }

    private static void BuildScores(Transform root, MainMenuGUI menu)
    {
        Ui.OverTheWorld(Ui.Label("Title", root, "STAIRSHOT", UiLayout.TitleFont, Palette.gold, Ui.TopCentre, new Vector2(0, 210), new Vector2(700, 120)));
        menu.highscoreText = Ui.OverTheWorld(Ui.Label("BestText", root, MainMenuGUI.BestScorePrefix + 0, 56, Palette.paper, Ui.TopCentre, new Vector2(0, 335), new Vector2(600, 70)));
        menu.gamesPlayedText = Ui.OverTheWorld(Ui.Label("GamesPlayedText", root, GamesPlayedCaption, UiLayout.BodyFont, Palette.sky, Ui.TopCentre, new Vector2(0, 405), new Vector2(600, 50)));
        menu.coinText = ScreenParts.CoinCounter(root, "CoinText", 40f);
    }

    private static void BuildCornerButtons(Transform root, MainMenuGUI menu)
    {
        var freeCoins = Ui.Button("FreeCoinsButton", root, "+25 FREE", ScreenParts.TopRight, new Vector2(-UiLayout.Margin, CornerButtonsTop), new Vector2(210, 80), Palette.mint,
            menu.onVideoShow, UiLayout.SmallButtonFont);
        freeCoins.gameObject.SetActive(false);
        menu.freeCionsBtn = freeCoins.gameObject;
        var holiday = Ui.Button("HolidayButton", root, "GIFT", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, CornerButtonsTop), new Vector2(160, 80), Palette.coral,
            menu.OnLotteryButtonClick, UiLayout.SmallButtonFont);
        holiday.gameObject.SetActive(false);
        menu.holidayBtn = holiday.gameObject;
    }

    private static void BuildMainButtons(Transform root, MainMenuGUI menu)
    {
        Ui.Button("PlayButton", root, "PLAY", Ui.TopCentre, new Vector2(0, PlayTop), UiLayout.WideButton, Palette.mint, menu.OnPlayButtonClick, 64);
        Ui.Button("GunShopButton", root, "GUNS", Ui.TopCentre, new Vector2(-165, 890), UiLayout.MediumButton, Palette.button, menu.OnGunShopButtonClick);
        Ui.Button("OutfitShopButton", root, "OUTFITS", Ui.TopCentre, new Vector2(165, 890), UiLayout.MediumButton, Palette.button, menu.OnOutfitShopButtonClick);
        BuildExtrasChain(root, menu);
    }

    /// <summary>Moves the pivot to the middle, where the place stays, so the menu button turns on the spot.</summary>
    private static void TurnAboutItsMiddle(RectTransform rect)
    {
        // Worked out before the pivot changes, as it needs the old one. With a height of 100, a
        // pivot of 1 and a y of -200, the middle is -200 + 100 * (0.5 - 1) = -250; setting the
        // pivot alone would shift the button by half its size.
        var middle = rect.anchoredPosition + rect.sizeDelta * (Ui.Centre - rect.pivot);
        rect.pivot = Ui.Centre;
        rect.anchoredPosition = middle;
    }

    /// <summary>The rate button shows a breathing caption that fades with its picture as the menu folds.</summary>
    private static Button BuildRateButton(Transform root, MainMenuGUI menu, Vector2 position)
    {
        // The picture is only the backing, and the word is a child label, so it moves and turns
        // with the button.
        var rate = Ui.PictureButton("RateButton", root, IconArt.BackedBlank(), Ui.TopCentre, position, menu.OnRateButtonClick);
        var caption = Ui.Label("Caption", rate.transform, "RATE", UiLayout.SmallButtonFont, Palette.paper, Ui.Centre, Vector2.Zero, UiLayout.IconButton);
        caption.shadowColor = Color.clear;
        var follower = rate.gameObject.AddComponent<CaptionFollowsPicture>();
        // The cast gives null when the button's target graphic is not an Image, so the follower
        // relies on PictureButton using one.
        follower.picture = rate.targetGraphic as Image;
        follower.caption = caption;
        rate.gameObject.AddComponent<LikeUsButton>().animationVelocity = RateBreathVelocity;
        return rate;
    }

    /// <summary>
    /// The small buttons folded behind one menu button on the bottom row; pressed, it fans them out
    /// to its right. They are built before it, so it is drawn, and tapped, above them while folded.
    /// </summary>
    private static void BuildExtrasChain(Transform root, MainMenuGUI menu)
    {
        // Set before the sound button is built, because the button takes the "on" picture as its
        // first face; the menu keeps both faces to swap between.
        menu.soundEnabledImage = IconArt.BackedSoundOn();
        menu.soundDisabledImage = IconArt.BackedSoundOff();
        var place = (int slot) => new Vector2(ExtrasLeft + slot * ExtrasSpacing, ExtrasTop);
        menu.soundButton = Ui.PictureButton("SoundButton", root, menu.soundEnabledImage, Ui.TopCentre, place(1), menu.OnSoundButtonClick);
        var rate = BuildRateButton(root, menu, place(2));
        var challenge = Ui.PictureButton("ChallengeButton", root, IconArt.BackedChallenge(), Ui.TopCentre, place(3), menu.OnChallengeButtonClick);
        var settings = Ui.PictureButton("SettingsButton", root, IconArt.BackedSettings(), Ui.TopCentre, place(4), menu.OnSettingsButtonClick);
        // Made without a click handler, since the ChainMenu it calls is added to this same object
        // further down.
        var more = Ui.PictureButton("ExtrasButton", root, IconArt.BackedMore(), Ui.TopCentre, place(0));
        // The menu button is included, so all five are placed by their middles and stay in line
        // with each other.
        foreach (var button in new[] { menu.soundButton, rate, challenge, settings, more }) TurnAboutItsMiddle(button.gameObject.rectTransform);
        var chain = more.gameObject.AddComponent<ChainMenu>();
        // Listed from slot 1 to slot 4, left to right. The menu button is left out, as it is the
        // one that stays in place.
        chain.chainRectTransforms = [menu.soundButton.gameObject.rectTransform, rate.gameObject.rectTransform, challenge.gameObject.rectTransform,
            settings.gameObject.rectTransform];
        more.onClick.AddListener(chain.PressMenu);
    }
}
