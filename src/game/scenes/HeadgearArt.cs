/*
 * Adds a few boxes to a figure's head according to its style's headgear. Add picks the shapes, and
 * Box places each one as a child of the head, so they follow it when it moves. Offsets are
 * fractions of the head's size measured from its centre: the head spans -0.5 to 0.5 both ways,
 * with the face toward +x. The boxes get no colliders, so headgear doesn't change where a head can
 * be hit.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>Draws a look's headgear on its head, in head units (the head is a square of HeadSize around its centre).</summary>
public static class HeadgearArt
{
    /// <summary>
    /// One above the eyes, so headgear that reaches over them covers them.
    /// </summary>
    private const int Order = FigureBuilder.DetailOrder + 1;

    public static void Add(Transform head, FigureStyle style)
    {
        var s = WorldLook.HeadSize;
        var gear = style.gear;
        // Headgear.None has no case and leaves the head bare; a new kind without a case would do
        // the same, with no error.
        switch (style.headgear)
        {
            case Headgear.Cap:
                Box(head, "Cap", new Vector2(0f, s * 0.42f), new Vector2(s * 1.04f, s * 0.22f), gear);
                // Spans 0.25 to 0.65 across, so the brim juts 0.15 of a head out past the face.
                Box(head, "Brim", new Vector2(s * 0.45f, s * 0.33f), new Vector2(s * 0.4f, s * 0.07f), gear);
                break;
            case Headgear.Band:
                Box(head, "Band", new Vector2(0f, s * 0.28f), new Vector2(s * 1.02f, s * 0.1f), gear);
                // Centred at -0.56, the knot sticks out at the back of the head.
                Box(head, "Knot", new Vector2(-s * 0.56f, s * 0.24f), new Vector2(s * 0.14f, s * 0.14f), gear);
                break;
            case Headgear.Mask:
                Box(head, "Hood", new Vector2(0f, s * 0.34f), new Vector2(s * 1.04f, s * 0.36f), gear);
                // The hood ends at 0.16 and this piece starts at -0.09, which leaves a slit for
                // the eyes at 0.06.
                Box(head, "Mouth", new Vector2(0f, -s * 0.3f), new Vector2(s * 1.04f, s * 0.42f), gear);
                break;
            case Headgear.Beanie:
                Box(head, "Beanie", new Vector2(0f, s * 0.4f), new Vector2(s * 1.06f, s * 0.3f), gear);
                // Mixed a quarter of the way to white, so the fold stands out from the beanie in
                // the same gear colour.
                Box(head, "Fold", new Vector2(0f, s * 0.24f), new Vector2(s * 1.08f, s * 0.08f), Color.Lerp(gear, Color.white, 0.25f));
                break;
            case Headgear.Helmet:
                Box(head, "Helmet", new Vector2(0f, s * 0.36f), new Vector2(s * 1.14f, s * 0.36f), gear);
                Box(head, "Guard", new Vector2(-s * 0.46f, 0f), new Vector2(s * 0.2f, s * 0.7f), gear);
                // Takes the eye colour instead of the gear's, to show against the helmet.
                Box(head, "Visor", new Vector2(s * 0.2f, s * 0.16f), new Vector2(s * 0.66f, s * 0.08f), Palette.eye);
                break;
            case Headgear.Crown:
                // Spans 0.52 to 0.68, just above the head's top edge at 0.5. The points start at
                // 0.66, so they overlap the base and leave no gap.
                Box(head, "CrownBase", new Vector2(0f, s * 0.6f), new Vector2(s * 0.9f, s * 0.16f), gear);
                for (var i = 0; i < 3; i++)
                    Box(head, $"CrownPoint{i}", new Vector2((i - 1) * s * 0.36f, s * 0.76f), new Vector2(s * 0.16f, s * 0.2f), gear);
                Box(head, "Jewel", new Vector2(0f, s * 0.6f), new Vector2(s * 0.1f, s * 0.1f), Palette.coral);
                break;
            case Headgear.Horns:
                // The horns start at 0.49, a hundredth inside the head, so no gap shows beneath
                // them.
                Box(head, "LeftHorn", new Vector2(-s * 0.38f, s * 0.64f), new Vector2(s * 0.14f, s * 0.3f), gear);
                Box(head, "RightHorn", new Vector2(s * 0.38f, s * 0.64f), new Vector2(s * 0.14f, s * 0.3f), gear);
                break;
        }
    }

    private static void Box(Transform head, string name, Vector2 position, Vector2 size, Color color)
        => WorldShapes.Box(name, head, position, size, color, Order);
}
