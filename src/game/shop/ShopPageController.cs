using System.Numerics;
using Stairshot.Audio;
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Shop;

/// <summary>
/// One page of a shop: nine item cards built from the catalogue and the stored ownership, taps that
/// put an owned item in use, and the paid draw that flashes through the page's locked items and
/// unlocks the one it lands on. Each card's overlay ("Mask") carries the item's name, so
/// "Gun" + position + "/" + name leads from the page to it.
/// </summary>
public sealed class ShopPageController : Behaviour
{
    public const string NameChild = "Name";
    public const string IconChild = "Icon";
    public const string MaskChild = "Mask";
    public const string LockChild = "Lock";

    /// <summary>The item card templates of the gun shop and of the outfit shop.</summary>
    public Template? gunObj;
    public Template? playerObj;

    /// <summary>The overlay of the item in use, the overlay of an owned item, and every card's background.</summary>
    public Sprite? userNowUse;
    public Sprite? userGet;
    public Sprite? userUnGet;

    /// <summary>A locked card's icon is shown as a muted silhouette in this colour, an owned one in its own colours.</summary>
    public Color lockedIconTint = Color.FromHex("#7C83B5");

    /// <summary>The grid of the page: where the first card sits and the step to the next column and row; three cards a row.</summary>
    public Vector2 firstCell;
    public Vector2 cellStep;
    public const int Columns = 3;

    /// <summary>Game time when the current draw started; set by the shop screen.</summary>
    public double startTime;

    private int page;
    private IReadOnlyDictionary<int, ShopItemConfig> data = new Dictionary<int, ShopItemConfig>();
    private ShopType shopType;
    private readonly List<GameObject> mask = [];
    private readonly List<GameObject> list = [];
    private int pos = -1;
    private ShopDraw? draw;
    private readonly Action _drawTick;
    private GameObject? nowCheckItem;
    private GameObject? nowCheckPlayerItem;
    private readonly Dictionary<GameObject, Sprite?> candidatePictures = [];

    public ShopPageController() => _drawTick = DrawTick;

    /// <summary>True while a draw flashes on this page.</summary>
    public bool isDrawing => draw is not null;

    public void InitPage(int page, IReadOnlyDictionary<int, ShopItemConfig> config, ShopType type)
    {
        this.page = page;
        data = config;
        shopType = type;
        if (type is not (ShopType.GUN or ShopType.PLAYER))
        {
            Debug.Log($"{DeveloperLogLines.ArraySize}{mask.Count}");
            return;
        }
        var owned = ShopOwnership.Owned(type).Split(OwnedList.Separator);
        var inUse = ShopOwnership.InUse(type);
        foreach (var entry in data.Values)
            if (entry.page == page) BuildItem(entry, owned, inUse);
        Debug.Log($"{DeveloperLogLines.ArraySize}{mask.Count}");
    }

    /// <summary>The number of owned items on the page.</summary>
    public int getListCount() => list.Count;

    /// <summary>The number of owned items that makes a page complete.</summary>
    public int getListFullCount() => Constant.per_page_item_count;

    /// <summary>The names of the page's locked items, in page order.</summary>
    public IReadOnlyList<string> lockedNames => mask.Select(overlay => overlay.name).ToList();

    /// <summary>
    /// Starts a paid draw: the item is chosen now and stored as owned and in use together with the
    /// payment; then the flashing runs and lands on it. False (nothing changed) when no item is
    /// locked or the coins do not cover the price.
    /// </summary>
    public bool BeginPaidDraw(int price)
    {
        if (mask.Count == 0 || isDrawing) return false;
        var won = Rand.Range(0, mask.Count);
        if (!ShopPurchase.Pay(shopType, price, mask[won].name, UnlockEntrance())) return false;
        startTime = Time.time;
        draw = new ShopDraw(mask.Count, won, startTime);
        RadomItem();
        return true;
    }

    /// <summary>Schedules the draw's next tick.</summary>
    public void RadomItem() => Timer.Schedule(this, ShopDraw.TickSeconds, _drawTick);

    public void ShopGunItemClick(string itemName, string name)
    {
        Debug.Log($"{DeveloperLogLines.GunClicked}{name}");
        if (DrawRunning()) return;
        if (!ShopOwnership.IsOwned(ShopType.GUN, name))
        {
            Debug.Log($"{DeveloperLogLines.GunNotUsable}{name}");
            return;
        }
        Debug.Log($"{DeveloperLogLines.GunUsable}{name}");
        StoredSettings.gunInUse.value = name;
        Alive(PlayerGun.instance)?.UpdatePlayerGun();
        ShowOwned(nowCheckItem);
        ShowOwned(Alive(ShopController.instance)?.selectGun);
        if (Alive(transform.Find(itemName + "/" + name)) is not { } overlay) return;
        MarkGunInUse(overlay.gameObject);
        ShowOverlay(overlay.gameObject, userNowUse);
    }

    public void ShopPlayerItemClick(string itemName, string name)
    {
        Debug.Log($"{DeveloperLogLines.OutfitClicked}{name}");
        if (DrawRunning()) return;
        if (StoredSettings.outfitInUse.value == name)
        {
            Debug.Log(DeveloperLogLines.OutfitInUse);
            return;
        }
        if (!ShopOwnership.IsOwned(ShopType.PLAYER, name))
        {
            Debug.Log($"{DeveloperLogLines.OutfitNotUsable}{name}");
            return;
        }
        Debug.Log($"{DeveloperLogLines.OutfitUsable}{name}");
        StoredSettings.outfitInUse.value = name;
        Alive(PlayerBody.instance)?.UpdatePlayerGun();
        ShowOwned(nowCheckPlayerItem);
        if (Alive(transform.Find(itemName + "/" + name)) is not { } overlay) return;
        ShowOverlay(overlay.gameObject, userNowUse);
        nowCheckPlayerItem = overlay.gameObject;
    }

    private void BuildItem(ShopItemConfig entry, string[] owned, string inUse)
    {
        var template = shopType == ShopType.GUN ? gunObj : playerObj;
        if (template is null)
        {
            Debug.Log($"ShopPageController: no item template for the {shopType} shop; \"{entry.name}\" is not shown");
            return;
        }
        var slot = transform.childCount;
        var item = template.Instantiate(transform);
        item.rectTransform.anchoredPosition = firstCell + new Vector2(slot % Columns * cellStep.X, slot / Columns * cellStep.Y);
        item.name = (shopType == ShopType.GUN ? "Gun" : "Player") + entry.position;
        var itemName = item.name;
        var name = entry.name;
        if (Alive(item.GetComponent<Button>()) is { } button)
            button.onClick.AddListener(shopType == ShopType.GUN ? () => ShopGunItemClick(itemName, name) : () => ShopPlayerItemClick(itemName, name));
        if (Alive(Child<Text>(item.transform, NameChild)) is { } label) label.text = name;
        if (Alive(Child<Image>(item.transform, IconChild)) is { } icon)
        {
            icon.sprite = ResMgr.Instance.LoadSpriteWithAtlas(ShopCatalogue.AtlasOf(shopType), ShopCatalogue.IconName(shopType, entry.icon));
            ShowInWholePixels(icon);
        }
        if (Alive(item.GetComponent<Image>()) is { } background) background.sprite = userUnGet;
        if (Alive(item.transform.Find(MaskChild)) is not { } overlayTransform)
        {
            Debug.Log($"ShopPageController: item card \"{itemName}\" has no \"{MaskChild}\"; \"{name}\" cannot show its state");
            return;
        }
        var overlay = overlayTransform.gameObject;
        overlay.name = name;
        candidatePictures[overlay] = Alive(overlay.GetComponent<Image>())?.sprite;
        mask.Add(overlay);
        ShowIcon(overlay, owned: false);
        UpdateShopItem(owned, inUse, overlay);
    }

    private void UpdateShopItem(string[] boughtItemsRawString, string shopItemToUseName, GameObject overlay)
    {
        foreach (var part in boughtItemsRawString)
        {
            if (!string.Equals(part, overlay.name, StringComparison.OrdinalIgnoreCase)) continue;
            var inUse = string.Equals(shopItemToUseName, overlay.name, StringComparison.OrdinalIgnoreCase);
            if (inUse && shopType == ShopType.GUN) MarkGunInUse(overlay);
            else if (inUse) nowCheckPlayerItem = overlay;
            ShowOverlay(overlay, inUse ? userNowUse : userGet);
            if (!list.Contains(overlay)) list.Add(overlay);
            mask.Remove(overlay);
        }
    }

    private void DrawTick()
    {
        if (draw is null || getListCount() >= getListFullCount()) return;
        if (pos != -1) HideCandidate(mask[pos]);
        var (candidate, settled) = draw.Tick(Time.time, max => Rand.Range(0, max));
        pos = candidate;
        ShowOverlay(mask[pos], candidatePictures.GetValueOrDefault(mask[pos]));
        if (!settled)
        {
            RadomItem();
            return;
        }
        Settle(mask[pos]);
    }

    private void Settle(GameObject overlay)
    {
        SoundsManager.instance.PlayLotteryWinSound();
        if (!list.Contains(overlay)) list.Add(overlay);
        UpdateItemBg(overlay);
        mask.Remove(overlay);
        pos = -1;
        draw = null;
    }

    /// <summary>A card tapped while a draw runs does nothing: the prize shows when the draw lands.</summary>
    private bool DrawRunning()
    {
        if (!isDrawing && ShopController.s_CanClick) return false;
        Debug.Log("ShopPageController: a draw is running; the card tap does nothing");
        return true;
    }

    /// <summary>The unlock statistic's entrance: the kind of item and the page.</summary>
    private string UnlockEntrance() => (shopType == ShopType.PLAYER ? "outfit" : "gun") + page;

    private void UpdateItemBg(GameObject overlay)
    {
        if (shopType == ShopType.PLAYER)
        {
            nowCheckPlayerItem = overlay;
            SavePlayerItem(overlay.name);
        }
        else
        {
            SaveShopItem(overlay.name);
            ShowOwned(Alive(ShopController.instance)?.selectGun);
            MarkGunInUse(overlay);
        }
        ShopPurchase.ReportUnlock();
        foreach (var owned in list) ShowOverlay(owned, owned == overlay ? userNowUse : userGet);
        ShopController.s_CanClick = true;
    }

    private static void SaveShopItem(string name)
    {
        StoredSettings.gunInUse.value = name;
        if (!ShopOwnership.IsOwned(ShopType.GUN, name)) StoredSettings.ownedGuns.value = OwnedList.Append(ShopOwnership.Owned(ShopType.GUN), name);
        Alive(PlayerGun.instance)?.UpdatePlayerGun();
    }

    private static void SavePlayerItem(string name)
    {
        StoredSettings.outfitInUse.value = name;
        if (Alive(PlayerBody.instance) is { } body) body.changePlayer = ResMgr.Instance.LoadPlayer(name);
        if (ShopOwnership.IsOwned(ShopType.PLAYER, name)) return;
        StoredSettings.ownedOutfits.value = OwnedList.Append(ShopOwnership.Owned(ShopType.PLAYER), name);
        PlayerPrefs.Save();
    }

    private void MarkGunInUse(GameObject overlay)
    {
        nowCheckItem = overlay;
        if (Alive(ShopController.instance) is { } shop) shop.selectGun = overlay;
    }

    private void ShowOwned(GameObject? overlay)
    {
        if (Alive(overlay) is { } shown) ShowOverlay(shown, userGet);
    }

    private void ShowOverlay(GameObject overlay, Sprite? picture)
    {
        overlay.SetActive(true);
        if (Alive(overlay.GetComponent<Image>()) is { } image) image.sprite = picture;
        ShowIcon(overlay, owned: true);
    }

    private void HideCandidate(GameObject overlay)
    {
        overlay.SetActive(false);
        ShowIcon(overlay, owned: false);
    }

    /// <summary>The card's icon in full colour once the item is owned (or flashes as a candidate); dark while locked.</summary>
    private void ShowIcon(GameObject overlay, bool owned)
    {
        if (Alive(overlay.transform.parent) is not { } card || Alive(Child<Image>(card, IconChild)) is not { } icon) return;
        icon.color = owned ? Color.white : lockedIconTint;
        Alive(card.Find(LockChild))?.gameObject.SetActive(!owned);
    }

    /// <summary>
    /// Fills the room the card gives its icon as far as whole pixels allow: every pixel of the picture
    /// shows as the same square, and the picture stays centred in the room.
    /// </summary>
    private static void ShowInWholePixels(Image icon)
    {
        if (icon.sprite is not { } sprite) return;
        var rect = icon.gameObject.rectTransform;
        var room = rect.sizeDelta;
        var pixels = sprite.size * sprite.pixelsPerUnit;
        if (pixels.X < 1f || pixels.Y < 1f) return;
        var scale = MathF.Max(1f, MathF.Floor(MathF.Min(room.X / MathF.Round(pixels.X), room.Y / MathF.Round(pixels.Y))));
        var size = new Vector2(MathF.Round(pixels.X), MathF.Round(pixels.Y)) * scale;
        rect.sizeDelta = size;
        rect.anchoredPosition += new Vector2(0f, MathF.Floor((room.Y - size.Y) / 2f));
    }

    private static T? Child<T>(Transform parent, string name) where T : Component => Alive(parent.Find(name))?.GetComponent<T>();
}
