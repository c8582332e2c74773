using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>Small builders for world objects drawn as flat shapes.</summary>
public static class WorldShapes
{
    /// <summary>A solid rectangle centred on a child object at local position.</summary>
    public static SpriteRenderer Box(string name, Transform parent, Vector2 position, Vector2 size, Color color, int order)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Solid(name, size, Sprite.Centre);
        renderer.color = color;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>A picture on a child object at local position.</summary>
    public static SpriteRenderer Picture(string name, Transform parent, Vector2 position, Sprite? sprite, Color color, int order)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = color;
        renderer.sortingOrder = order;
        return renderer;
    }

    public static GameObject Child(string name, Transform parent, Vector3 position)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = position;
        return obj;
    }
}
