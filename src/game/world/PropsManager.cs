using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.World;

/// <summary>Puts decorations on stairs while they are placed.</summary>
public sealed class PropsManager : Behaviour
{
    /// <summary>The props manager of the loaded scene.</summary>
    public static PropsManager instance => RequiredSceneService<PropsManager>();

    /// <summary>A decoration: a picture that takes its stair's tint. Its copies are reused, as nothing holds a
    /// decoration once its level's scene is gone.</summary>
    public static readonly Template PropTemplate = new("Prop", BuildProp, reuseCopies: true);

    /// <summary>The decoration pictures; at least one.</summary>
    public List<Sprite> PropsList = new();

    protected override void Awake() => RegisterWithScene<PropsManager>();

    /// <summary>Creates one decoration at the outer end of the stair's top.</summary>
    public void SpawnPropOnStair(Stairs stair)
    {
        if (PropsList.Count == 0)
        {
            Debug.Log($"PropsManager: PropsList is empty; stair '{stair.name}' gets no decoration");
            return;
        }
        var top = stair.TopPosition();
        var prop = PropTemplate.Instantiate(null).GetComponent<Prop>()!;
        var renderer = prop.spriteRend!;
        renderer.sprite = randomProp();
        renderer.transform.position = OuterEndOfTop(top, renderer.sprite.size);
        prop.Assign(stair, renderer);
    }

    /// <summary>A decoration picture drawn at random.</summary>
    public Sprite randomProp()
    {
        if (PropsList.Count == 0) throw new InvalidOperationException("PropsManager: PropsList holds no decoration picture");
        return PropsList[Rand.Range(0, PropsList.Count)];
    }

    private static GameObject BuildProp()
    {
        var obj = new GameObject("Prop");
        obj.AddComponent<Prop>().spriteRend = obj.AddComponent<SpriteRenderer>();
        return obj;
    }

    /// <summary>The picture's centre half its height above the top point, pushed half its width away from the centre line.</summary>
    private static Vector3 OuterEndOfTop(Vector3 top, Vector2 size)
    {
        var position = top + new Vector3(0f, size.Y * 0.5f, 0f);
        var outward = position.X > 0f ? 1f : -1f;
        return position + new Vector3(outward * size.X / 2f, 0f, 0f);
    }
}
