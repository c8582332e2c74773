using Stairshot.Engine.UI;

namespace Stairshot.Engine.Rendering;

/// <summary>Draws a frame: the world renderers by sorting order through the main camera, then the canvases.</summary>
internal sealed class RenderQueue
{
    /// <summary>Renderers alive at once in a busy round (a few hundred), with room to spare: made with the
    /// engine, so a new high in the middle of play allocates nothing.</summary>
    private const int RoomMadeAhead = 1024;

    private readonly List<Renderer> _renderers = new(RoomMadeAhead);
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    // Copies of the lists for one frame's drawing (a draw may add or remove renderers), kept to reuse.
    private readonly List<Renderer> _drawingRenderers = new(RoomMadeAhead);
    private readonly List<Canvas> _drawingCanvases = new();
    private readonly List<RectF> _solids = new();
    private readonly List<RectF> _solidStrips = new();
    private readonly List<StripCut> _stripCuts = new();
    private long _sequence;
    // The top and bottom of the area the world is seen in this frame (reference pixels).
    private float _seenTop;
    private float _seenBottom = IGraphics.ReferenceHeight;

    /// <summary>Picture pixels of slack when a solid part is matched against the box it hides.</summary>
    private const float HidingSlack = 0.01f;
    private bool _renderersSorted = true;
    private bool _canvasesSorted = true;

    public Camera? mainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    public Color clearColor => mainCamera?.backgroundColor ?? Color.black;

    public void Add(Renderer renderer)
    {
        renderer.sequence = _sequence++;
        _renderers.Add(renderer);
        _renderersSorted = false;
    }

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvasesSorted = false;
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Add(Camera camera) => _cameras.Add(camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>The canvases in drawing order, the top-most (drawn last) at the end; read it before canvases change.</summary>
    public IReadOnlyList<Canvas> canvasesInOrder
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Marks the order stale after a sorting order changed.</summary>
    public void OrderChanged()
    {
        _renderersSorted = false;
        _canvasesSorted = false;
    }

    public void DrawAll(IGraphics graphics)
    {
        // Nobody sees a headless picture: what is hidden need not be worked out.
        var seen = graphics is not NullGraphics;
        SortCanvases();
        var cover = seen ? LastCover() : null;
        if (cover is null) DrawWorld(graphics, seen);
        graphics.BeginInterface();
        SortCanvases();
        _drawingCanvases.AddRange(_canvases);
        var start = cover is null ? 0 : Math.Max(0, _drawingCanvases.IndexOf(cover));
        for (var i = start; i < _drawingCanvases.Count; i++)
        {
            var canvas = _drawingCanvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            if (ReferenceEquals(canvas, cover)) canvas.DrawTreeFromCover(graphics);
            else canvas.DrawTree(graphics);
        }
        _drawingCanvases.Clear();
    }

    private void DrawWorld(IGraphics graphics, bool seen)
    {
        var view = mainCamera?.view ?? new WorldView(default, Camera.DefaultPixelsPerUnit);
        SortRenderers();
        _drawingRenderers.AddRange(_renderers);
        if (seen) MarkHiddenParts(view, graphics.worldArea);
        foreach (var renderer in _drawingRenderers)
        {
            if (!renderer.isActiveAndEnabled) continue;
            if (_stripCuts.Count > 0 && CutOf(renderer) is { } cut) cut.owner.DrawStrips(graphics, cut);
            else renderer.Draw(graphics, view);
        }
        _drawingRenderers.Clear();
    }

    /// <summary>The top-most canvas with an image that covers the whole picture opaquely (the canvas keeps where):
    /// the world, the canvases below and what the canvas draws before the image are hidden.</summary>
    private Canvas? LastCover()
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].isActiveAndEnabled && _canvases[i].FindCover()) return _canvases[i];
        return null;
    }

    /// <summary>
    /// From the last drawn back, each upright picture learns what the solid parts of later pictures hide of it: below
    /// where the solid bottom of a later picture as wide (or wider) and reaching as far down begins, the span
    /// across that later solid parts, side by side, cover from its top to its bottom, and, for a picture with solid
    /// strips, how far down each strip is seen past the later solid parts and strips. Hidden parts are not drawn.
    /// </summary>
    private void MarkHiddenParts(WorldView view, RectF seenArea)
    {
        _seenTop = seenArea.y;
        _seenBottom = seenArea.yMax;
        _solids.Clear();
        _solidStrips.Clear();
        _stripCuts.Clear();
        for (var i = _drawingRenderers.Count - 1; i >= 0; i--)
        {
            if (_drawingRenderers[i] is not SpriteRenderer sprite || !sprite.isActiveAndEnabled) continue;
            sprite.hiddenBelow = float.PositiveInfinity;
            sprite.hiddenLeft = sprite.hiddenRight = 0f;
            if (!sprite.TryGetUprightBox(view, out var box, out var solidTop, out var mirrored)) continue;
            MarkHiddenBelow(sprite, box);
            MarkHiddenSpan(sprite, box);
            var strips = sprite.sprite is { hasSolidStrips: true } picture ? picture : null;
            if (strips is not null) MarkHiddenStrips(sprite, box, mirrored);
            if (solidTop < box.yMax) _solids.Add(new RectF(box.x, solidTop, box.width, box.yMax - solidTop));
            if (strips is not null && sprite.color.a >= 1f) AddSolidStrips(strips, box, mirrored);
        }
    }

    /// <summary>This frame's strip cut of the renderer, if it has one (few pictures do: a short search).</summary>
    private StripCut? CutOf(Renderer renderer)
    {
        foreach (var cut in _stripCuts)
            if (ReferenceEquals(cut.owner, renderer)) return cut;
        return null;
    }

    private static RectF Strip(RectF box, int strip)
    {
        var width = box.width / Sprite.SolidStrips;
        return new RectF(box.x + strip * width, box.y, width, box.height);
    }

    /// <summary>Each strip of the box, left to right on screen, is hidden below where the first later solid part as wide
    /// as the strip and reaching as far down begins.</summary>
    private void MarkHiddenStrips(SpriteRenderer sprite, RectF box, bool mirrored)
    {
        var cut = new StripCut { owner = sprite, box = box, mirrored = mirrored };
        var seenBottom = MathF.Min(box.yMax, _seenBottom);
        var differs = false;
        for (var strip = 0; strip < Sprite.SolidStrips; strip++)
        {
            var area = Strip(box, strip);
            var hidden = MathF.Min(sprite.hiddenBelow, HiddenBelow(_solids, area, seenBottom));
            hidden = MathF.Min(hidden, HiddenBelow(_solidStrips, area, seenBottom));
            cut.hiddenBelow[strip] = hidden;
            differs |= hidden < sprite.hiddenBelow - HidingSlack;
        }
        if (differs) _stripCuts.Add(cut);
    }

    private static float HiddenBelow(List<RectF> solids, RectF area, float seenBottom)
    {
        var hidden = float.PositiveInfinity;
        foreach (var solid in solids)
            if (solid.x <= area.x + HidingSlack && solid.xMax >= area.xMax - HidingSlack && solid.yMax >= seenBottom - HidingSlack)
                hidden = MathF.Min(hidden, solid.y);
        return hidden;
    }

    /// <summary>The solid part of each of an opaque picture's strips, for the pictures drawn before it.</summary>
    private void AddSolidStrips(Sprite picture, RectF box, bool mirrored)
    {
        for (var strip = 0; strip < Sprite.SolidStrips; strip++)
        {
            var share = picture.SolidStripShare(mirrored ? Sprite.SolidStrips - 1 - strip : strip);
            if (share <= 0f) continue;
            var area = Strip(box, strip);
            _solidStrips.Add(area with { y = box.yMax - share * box.height, height = share * box.height });
        }
    }

    private void MarkHiddenBelow(SpriteRenderer sprite, RectF box)
    {
        var seenBottom = MathF.Min(box.yMax, _seenBottom);
        foreach (var solid in _solids)
            if (solid.x <= box.x + HidingSlack && solid.xMax >= box.xMax - HidingSlack && solid.yMax >= seenBottom - HidingSlack)
                sprite.hiddenBelow = MathF.Min(sprite.hiddenBelow, solid.y);
    }

    /// <summary>Grows a span from the solids that cover the box's seen height, as long as one touches the span.</summary>
    private void MarkHiddenSpan(SpriteRenderer sprite, RectF box)
    {
        var seenTop = MathF.Max(box.y, _seenTop);
        var seenBottom = MathF.Min(box.yMax, _seenBottom);
        float left = 0f, right = 0f;
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var solid in _solids)
            {
                if (solid.y > seenTop + HidingSlack || solid.yMax < seenBottom - HidingSlack) continue;
                var empty = right <= left;
                if (empty ? solid.xMax <= box.x || solid.x >= box.xMax : solid.x > right || solid.xMax < left) continue;
                if (!empty && solid.x >= left && solid.xMax <= right) continue;
                (left, right) = empty ? (solid.x, solid.xMax) : (MathF.Min(left, solid.x), MathF.Max(right, solid.xMax));
                grown = true;
            }
        }
        left = MathF.Max(left, box.x);
        right = MathF.Min(right, box.xMax);
        if (right <= left) return;
        if (left <= box.x + HidingSlack && right >= box.xMax - HidingSlack) sprite.hiddenBelow = MathF.Min(sprite.hiddenBelow, box.y);
        else if (!sprite.isTexturedSprite)
        {
            sprite.hiddenLeft = left;
            sprite.hiddenRight = right;
        }
    }

    private void SortRenderers()
    {
        if (_renderersSorted) return;
        _renderers.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.sequence.CompareTo(b.sequence));
        _renderersSorted = true;
    }

    /// <summary>By sorting order, canvases of equal order keeping the order they came in (an insertion sort: there are few).</summary>
    private void SortCanvases()
    {
        if (_canvasesSorted) return;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].sortingOrder > canvas.sortingOrder; j--) _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = canvas;
        }
        _canvasesSorted = true;
    }
}
