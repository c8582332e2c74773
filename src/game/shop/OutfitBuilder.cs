using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>
/// Builds figure looks from an outfit file. The two pictures are made once; every copy shares them, and a
/// look taken off a removed figure is used again.
/// A look, its origin at the figure's feet:
/// <code>
/// name    CharacterGraphics (enemyName, bloodColor, head, body), Rigidbody3D (switched off until the figure dies)
///   Body  SpriteRenderer: legs, torso and arms
///   Head  SpriteRenderer: drawn over the body
/// </code>
/// </summary>
public sealed class OutfitBuilder
{
    public const string HeadName = "Head";
    public const string BodyName = "Body";

    private readonly OutfitTemplateFile _file;
    private readonly Sprite _head;
    private readonly Sprite _body;

    public OutfitBuilder(OutfitTemplateFile file)
    {
        _file = file;
        _head = PartSprite(file.name + " head", file.head);
        _body = PartSprite(file.name + " body", file.body);
        template = new Template(file.name, Build, reuseCopies: true);
    }

    /// <summary>The template that builds a fresh copy of this look.</summary>
    public Template template { get; }

    private GameObject Build()
    {
        var look = new GameObject(_file.name);
        var graphics = look.AddComponent<CharacterGraphics>();
        graphics.enemyName = _file.enemyName;
        graphics.bloodColor = _file.bloodColor;
        graphics.body = Part(BodyName, look.transform, _file.body, _body, _file.sortingOrder);
        graphics.head = Part(HeadName, look.transform, _file.head, _head, _file.sortingOrder + 1);
        look.AddComponent<Rigidbody3D>().enabled = false;
        return look;
    }

    private GameObject Part(string name, Transform look, OutfitPart part, Sprite sprite, int sortingOrder)
    {
        var obj = new GameObject(name, look);
        var centre = part.centre / _file.pixelsPerUnit;
        obj.transform.localPosition = new Vector3(centre.X, centre.Y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return obj;
    }

    private Sprite PartSprite(string name, OutfitPart part)
    {
        var image = part.Draw();
        return Sprite.FromPixels(name, image.width, image.height, image.rgba, _file.pixelsPerUnit, Sprite.Centre);
    }
}
