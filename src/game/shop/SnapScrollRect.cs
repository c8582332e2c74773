using System.Numerics;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;

namespace Stairshot.Shop;

/// <summary>
/// Makes a shop's strip of pages (the children of its scroll view's content) come to rest on whole
/// pages: a slow drag settles on the nearest page, a quick flick moves on in its direction. Keeps the
/// current page, shows its draw price and the page dots, and opens on the page the shop showed when
/// it was last closed (stored under "page_" and the shop type's name). The shop screen tells it which
/// shop it shows, the number of pages and their prices before it becomes active.
/// </summary>
public sealed class SnapScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag held longer than this is a slow drag; a shorter one is a flick.</summary>
    public const float FlickSeconds = 0.15f;

    /// <summary>A flick's page is chosen this long after release, where the strip has slid by then.</summary>
    public const float FlickSettleSeconds = 0.1f;

    /// <summary>Snapping ends when the strip is this close to its page.</summary>
    private const float Arrived = 0.0005f;

    public const string ActiveDotName = "Active";

    private int screens;
    private float[] points = [0f];
    private ScrollRect? scroll;
    private bool lerp;
    private float target;
    private float beginDragTimer;
    private int direction = 1;
    private bool held;
    private readonly Action _settleFlick;

    public int speed = 10;

    /// <summary>The current page, from 0.</summary>
    public int index;

    /// <summary>The page dots; each has a child "Active" shown on the current page's dot.</summary>
    public GameObject[] indicators = [];

    public ScaleItem scaleItem = new();

    /// <summary>Told the new page index on every page change.</summary>
    public Action<int>? onPageChanged;

    /// <summary>Shows the current page's draw price.</summary>
    public Text? unlockCoinText;

    /// <summary>The shop shown, its number of pages and the price of a draw on each page, set by the shop screen.</summary>
    public ShopType shopType;
    public int pageCount;
    public int[] pageCoin = [];

    public SnapScrollRect() => _settleFlick = SettleFlick;

    public static string PageKey(ShopType type) => "page_" + type;

    public IReadOnlyList<float> pagePoints => points;

    protected override void Awake()
    {
        scroll = GetComponent<ScrollRect>();
        ComputePoints();
    }

    protected override void OnEnable()
    {
        index = PlayerPrefs.GetInt(PageKey(shopType), 0);
        Debug.Log($"当前页是:{index},当前类型是：{shopType}");
        ComputePoints();
        MoveToPage(index);
    }

    protected override void Update()
    {
        if (!lerp || !IsAlive(scroll)) return;
        var position = float.Lerp(Position(), target, speed * scroll.elasticity * Time.deltaTime);
        if (MathF.Abs(position - target) < Arrived)
        {
            position = target;
            lerp = false;
        }
        SetPosition(position);
    }

    public int getCurrentPage() => index;

    public void NextPage() => MoveToPage(index + 1);

    public void PreviousPage() => MoveToPage(index - 1);

    /// <summary>Goes to a page, snapping there.</summary>
    public void MoveToPage(int pageIndex)
    {
        ChoosePage(pageIndex);
        lerp = true;
        // The view's own glide would pull against the snap.
        if (IsAlive(scroll)) scroll.StopMovement();
        ShowPrice();
        if (scaleItem.enabled) ScalePages(animated: true);
    }

    /// <summary>Goes to a page at once.</summary>
    public void SetPage(int pageIndex)
    {
        ChoosePage(pageIndex);
        lerp = false;
        SetPosition(target);
        if (scaleItem.enabled) ScalePages(animated: false);
    }

    /// <summary>Holds the strip on its page (a draw runs): drags move nothing until it is let go.</summary>
    public void HoldStill(bool held)
    {
        if (held == this.held) return;
        this.held = held;
        if (IsAlive(scroll)) scroll.enabled = !held;
        if (held) MoveToPage(index);
    }

    public void OnBeginDrag(PointerEventData eventData) => beginDragTimer = Time.time;

    public void OnDrag(PointerEventData eventData)
    {
        if (!held) lerp = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (held || screens < 2 || !IsAlive(scroll) || (!scroll.horizontal && !scroll.vertical)) return;
        if (Time.time - beginDragTimer > FlickSeconds)
        {
            MoveToPage(PageSnap.FindNearest_SlowSwipe(Position(), points));
            return;
        }
        direction = scroll.velocity.X > 0f ? -1 : 1;
        Timer.Schedule(this, FlickSettleSeconds, _settleFlick);
    }

    /// <summary>A flick settles on the next page in its direction from where the scroll has come.</summary>
    private void SettleFlick() => MoveToPage(PageSnap.FindNearest_FastSwipe(Position(), points, index, direction));

    private void ComputePoints()
    {
        if (pageCount <= 0) return;
        screens = pageCount;
        points = PageSnap.Points(screens);
    }

    private void ChoosePage(int pageIndex)
    {
        index = Math.Clamp(pageIndex, 0, Math.Max(0, screens - 1));
        target = points[Math.Min(index, points.Length - 1)];
        ShowDots();
        onPageChanged?.Invoke(index);
    }

    private void ShowPrice()
    {
        if (!IsAlive(unlockCoinText)) return;
        unlockCoinText.text = index < pageCoin.Length ? pageCoin[index].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    private void ShowDots()
    {
        for (var i = 0; i < indicators.Length; i++)
        {
            if (!IsAlive(indicators[i])) continue;
            indicators[i].SetActive(i < screens);
            if (Alive(indicators[i].transform.Find(ActiveDotName)) is { } active) active.gameObject.SetActive(i == index);
        }
    }

    private void ScalePages(bool animated)
    {
        if (!IsAlive(scroll) || !IsAlive(scroll.content)) return;
        var pages = scroll.content.transform.children.ToList();
        for (var k = 0; k < pages.Count; k++)
        {
            var size = k == index ? scaleItem.scaleTo : scaleItem.scaleNormal;
            var to = new Vector3(size, size, 1f);
            if (!animated || scaleItem.time <= 0f) pages[k].localScale = to;
            else PlayScale(pages[k], to);
        }
    }

    private void PlayScale(Transform page, Vector3 to)
    {
        var animation = Alive(page.GetComponent<Animation>()) ?? page.gameObject.AddComponent<Animation>();
        animation.playAutomatically = false;
        var clip = new AnimationClip("PageScale", scaleItem.time).AddLocalScale("", (0f, page.localScale), (scaleItem.time, to));
        animation.AddClip(clip);
        animation.Play(clip.name);
    }

    private float Position() => !IsAlive(scroll) ? 0f : scroll.horizontal ? scroll.horizontalNormalizedPosition : scroll.verticalNormalizedPosition;

    private void SetPosition(float position)
    {
        if (!IsAlive(scroll)) return;
        if (scroll.horizontal) scroll.horizontalNormalizedPosition = position;
        else scroll.verticalNormalizedPosition = position;
    }
}
