/*
 * Describes the reward dialog as a Shape whose pages are the coin panel, shown first, and the
 * gift-card panel, hidden at first. TwoPageDialogBuilder fills both for the new dialog, and each
 * leaves its amount label on it. Build then stores the two containers.
 */
using System.Numerics;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes.Dialogs;

/// <summary>The reward dialog: a coin panel and a gift-card panel in one card, with an OK button.</summary>
public static class RewardCoinsDialogBuilder
{
    // Tall enough that the captions end above the OK button.
    private static readonly Vector2 PanelSize = new(600, 660);

    public static RewardCoinsDialog Build(Transform canvas)
    {
        var (dialog, coins, giftCard) = TwoPageDialogBuilder.Build(canvas, Shape);
        (dialog.CoinContainer, dialog.lotteryContainer) = (coins, giftCard);
        return dialog;
    }

    /// <summary>
    /// PanelSize has to stay declared above this field: static initialisers run in textual order,
    /// and read too early it would still be zero. The OK button goes on the panel, so it serves
    /// both pages.
    /// </summary>
    private static readonly TwoPageDialogBuilder.Shape<RewardCoinsDialog> Shape = new("RewardCoinsDialog", PanelSize,
        new("CoinContainer", CoinPanel), new("lotteryContainer", GiftCardPanel),
        (panel, dialog) => DialogLook.PillButton("OK", panel, "OK", Ui.BottomCentre, new Vector2(0, -50), new Vector2(360, 110), Palette.mint, dialog.Close));

    private static void CoinPanel(Transform container, RewardCoinsDialog dialog)
    {
        dialog.coinTitle = DialogLook.Title(container, RewardCoinsDialog.CoinsRewardTitle, 50);
        DialogLook.Coin("Coin", container, Ui.TopCentre, new Vector2(0, 150), 150);
        dialog.coinNumber = Ui.Label("CoinNumber", container, "0", 84, Palette.gold, Ui.TopCentre, new Vector2(0, 320), new Vector2(500, 100));
        DialogLook.Body("Caption", container, "COINS", Ui.TopCentre, new Vector2(0, 410), new Vector2(500, 50));
    }

    private static void GiftCardPanel(Transform container, RewardCoinsDialog dialog)
    {
        DialogLook.Title(container, "Gift Card Reward", 50);
        DialogLook.GiftCard("Card", container, Ui.TopCentre, new Vector2(0, 140), new Vector2(300, 180));
        dialog.amazonValue = Ui.Label("AmazonValue", container, "$0", 84, Palette.gold, Ui.TopCentre, new Vector2(0, 330), new Vector2(500, 100));
        // This caption ends at 420 + 50 = 470 from the top and the OK button starts at 660 - 50 -
        // 110 = 500, which leaves 30 free.
        DialogLook.Body("Caption", container, "added to your gift card", Ui.TopCentre, new Vector2(0, 420), new Vector2(500, 50));
    }
}
