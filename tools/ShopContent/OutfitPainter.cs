/*
 * Turns a design into two lists of rectangles, one for the head and one for the body, which
 * TemplateWriter writes out in list order. Later entries cover earlier ones, so the order of the
 * calls decides what shows. Coordinates are whole cells, x growing to the right and y up from the
 * feet, and colours are keys of OutfitColours.Named. Outlines are mostly ink rectangles with a
 * smaller fill laid on top, so moving one means moving its partner, which may sit in another
 * method.
 */
namespace ShopContent;

/// <summary>
/// Lays out an outfit design as rectangles on the shared figure: the head (12x12 with its outline,
/// eyes looking right) and the body (legs, torso, the arm held forward with the hand where the gun's
/// grip goes). Parts behind the figure come first, details over it last.
/// </summary>
public static class OutfitPainter
{
    public static List<OutfitRectangle> Head(OutfitDesign design)
    {
        var head = new List<OutfitRectangle>();
        Behind(head, design);
        // A hood already surrounds the face, so the head gets no ink outline here, only skin over
        // x -4 to 4 and y 17 to 25, with the hood's colour left showing round it.
        if (design.hair == Hair.Hood) head.Add(new("skin", -4, 17, 9, 9));
        else
        {
            head.Add(new("ink", -6, 16, 12, 12));
            head.Add(new("skin", -5, 17, 10, 10));
        }
        HairOver(head, design.hair);
        // Hats go on before the eyes because some reach down to them: the Helmet's ink starts at y
        // 22, the eyes' top row, and would cut that row off if drawn later.
        Hat(head, design.headwear);
        head.AddRange([new("eye", -1, 20, 2, 3), new("eye", 2, 20, 2, 3), new("shine", 0, 22, 1, 1), new("shine", 3, 22, 1, 1), new("cheek", 3, 18, 2, 1)]);
        FaceOver(head, design.face);
        return head;
    }

    public static List<OutfitRectangle> Body(OutfitDesign design)
    {
        var body = new List<OutfitRectangle>();
        // Cape and Backpack come in two halves: the bulk goes in here, before the torso, so that
        // the body covers its front edge, and TorsoOver adds the collar or straps.
        if (design.torso == Torso.Cape) body.AddRange([new("ink", -9, 4, 5, 13), new("accent", -8, 5, 3, 11)]);
        if (design.torso == Torso.Backpack) body.AddRange([new("ink", -9, 8, 4, 8), new("accent", -8, 9, 2, 6)]);
        // Legs come before the torso, whose ink from y 6 covers the trousers' top row and leaves y
        // 2 to 5 in view. The gap between the trouser legs, x -1 and 0, stays ink and divides
        // them.
        body.AddRange(
        [
            new("ink", -5, 0, 10, 7), new("ink", 0, 0, 6, 2),
            new("shoes", -4, 1, 3, 1), new("shoes", 1, 1, 4, 1),
            new("pants", -4, 2, 3, 5), new("pants", 1, 2, 3, 5),
            new("ink", -6, 6, 12, 11), new("shirt", -5, 8, 10, 8),
            new("ink", -5, 7, 10, 1), new("trim", -5, 15, 10, 1),
        ]);
        TorsoOver(body, design.torso);
        // The arm follows the shirt details so that it lies across them; of the Vest's right
        // panel, for example, only rows 8 and 14 stay visible.
        body.AddRange([new("ink", 2, 9, 9, 5), new("trim", 3, 10, 4, 3), new("skin", 7, 10, 3, 3)]);
        return body;
    }

    private static void Behind(List<OutfitRectangle> head, OutfitDesign design)
    {
        // Bubble is handled here and has no case in Hat: added first, it lies behind the hair and
        // head instead of hiding them.
        if (design.headwear == Headwear.Bubble) head.AddRange([new("ink", -8, 14, 16, 17), new("hat", -7, 15, 14, 15)]);
        switch (design.hair)
        {
            case Hair.Long: head.AddRange([new("ink", -8, 13, 4, 13), new("hair", -7, 14, 2, 11)]); break;
            case Hair.Ponytail: head.AddRange([new("ink", -10, 19, 5, 5), new("hair", -9, 20, 3, 3)]); break;
            // The hood takes the hat colour, and HairOver has no case for it, so no hair shows.
            case Hair.Hood: head.AddRange([new("ink", -7, 15, 14, 15), new("hat", -6, 16, 12, 13)]); break;
            // Only the spikes' outlines are laid here; HairOver fills them. The middle one spans x
            // -2 to 0 and y 27 to 30, and its fill at x -1, y 27 to 29 also covers the head's top
            // outline, so that spike and hair join.
            case Hair.Spiky: head.AddRange([new("ink", -6, 27, 3, 3), new("ink", -2, 27, 3, 4), new("ink", 2, 27, 3, 3)]); break;
            case Hair.Mohawk: head.Add(new("ink", -2, 27, 4, 4)); break;
        }
    }

    private static void HairOver(List<OutfitRectangle> head, Hair hair)
    {
        switch (hair)
        {
            case Hair.Short: head.AddRange([new("hair", -5, 24, 10, 3), new("hair", -5, 21, 3, 3)]); break;
            case Hair.Long: head.AddRange([new("hair", -5, 24, 10, 3), new("hair", -5, 17, 4, 7)]); break;
            case Hair.Ponytail: head.AddRange([new("hair", -5, 24, 10, 3), new("hair", -5, 22, 2, 2)]); break;
            case Hair.Spiky: head.AddRange([new("hair", -5, 24, 10, 3), new("hair", -5, 27, 1, 2), new("hair", -1, 27, 1, 3), new("hair", 3, 27, 1, 2)]); break;
            case Hair.Mohawk: head.AddRange([new("hair", -1, 24, 2, 3), new("hair", -1, 27, 2, 3)]); break;
            case Hair.Bald: head.Add(new("shine", -3, 25, 2, 1)); break;
        }
    }

    private static void Hat(List<OutfitRectangle> head, Headwear headwear)
    {
        switch (headwear)
        {
            case Headwear.Cap:
                head.AddRange([new("ink", -6, 24, 12, 5), new("hat", -5, 25, 10, 3), new("ink", 4, 23, 6, 2), new("hat", 5, 24, 4, 1), new("accent", -1, 26, 2, 1)]);
                break;
            case Headwear.Beanie:
                head.AddRange([new("ink", -2, 29, 4, 3), new("accent", -1, 30, 2, 1), new("ink", -6, 23, 12, 7), new("hat", -5, 24, 10, 5), new("accent", -5, 24, 10, 1)]);
                break;
            case Headwear.Helmet:
                head.AddRange([new("ink", -7, 22, 14, 8), new("hat", -6, 23, 12, 6), new("accent", -6, 23, 12, 1), new("shine", -4, 27, 2, 1)]);
                break;
            case Headwear.Crown:
                head.AddRange([new("ink", -5, 26, 10, 5), new("accent", -4, 27, 8, 2), new("accent", -4, 29, 2, 1), new("accent", -1, 29, 2, 1), new("accent", 2, 29, 2, 1), new("hat", -1, 27, 2, 1)]);
                break;
            case Headwear.Bandana:
                head.AddRange([new("hat", -5, 24, 10, 3), new("accent", -3, 25, 1, 1), new("accent", 1, 25, 1, 1), new("ink", -9, 22, 4, 3), new("hat", -8, 23, 2, 1)]);
                break;
            case Headwear.WideHat:
                head.AddRange([new("ink", -5, 25, 10, 5), new("hat", -4, 26, 8, 3), new("accent", -4, 26, 8, 1), new("ink", -10, 24, 20, 2), new("hat", -9, 24, 18, 1)]);
                break;
            case Headwear.TopHat:
                head.AddRange([new("ink", -5, 26, 10, 9), new("hat", -4, 27, 8, 7), new("accent", -4, 27, 8, 1), new("ink", -7, 25, 14, 2), new("hat", -6, 25, 12, 1)]);
                break;
            case Headwear.Headband:
                head.AddRange([new("accent", -5, 24, 10, 1), new("ink", -9, 22, 4, 3), new("accent", -8, 23, 3, 1)]);
                break;
            case Headwear.Horns:
                head.AddRange([new("ink", -10, 24, 3, 7), new("accent", -9, 25, 1, 5), new("ink", 7, 24, 3, 7), new("accent", 8, 25, 1, 5),
                    new("ink", -6, 23, 13, 6), new("hat", -5, 24, 11, 4), new("shine", -3, 26, 2, 1)]);
                break;
            case Headwear.Antenna:
                head.AddRange([new("ink", -1, 28, 2, 3), new("ink", -2, 30, 4, 3), new("accent", -1, 31, 2, 1), new("ink", -6, 20, 1, 2), new("ink", 5, 20, 1, 2)]);
                break;
            // Four tiers narrow upwards, with their ink first and their fills after. Paired tier
            // by tier, the second tier's ink, from y 27, would cover the top row of the first
            // tier's fill, y 26 to 27. The tip sits one cell to the right of centre.
            case Headwear.Pointed:
                head.AddRange([new("ink", -5, 25, 10, 3), new("ink", -4, 27, 8, 3), new("ink", -3, 29, 6, 3), new("ink", -1, 31, 4, 3),
                    new("hat", -4, 26, 8, 2), new("hat", -3, 28, 6, 2), new("hat", -2, 30, 4, 2), new("hat", 0, 32, 2, 1), new("accent", -1, 27, 2, 1),
                    new("ink", -8, 24, 16, 2), new("hat", -7, 24, 14, 1)]);
                break;
        }
    }

    /// <summary>
    /// Runs after the eyes are added, so a detail can hide them or be fitted round them.
    /// </summary>
    private static void FaceOver(List<OutfitRectangle> head, Face face)
    {
        switch (face)
        {
            // Two frames share the middle bar at x 1. Their openings, x -1 to 0 and 2 to 3 over y
            // 20 to 22, are exactly the cells of the eyes.
            case Face.Glasses:
                head.AddRange([new("accent", -2, 23, 7, 1), new("accent", -2, 19, 7, 1), new("accent", -2, 19, 1, 5), new("accent", 1, 19, 1, 5), new("accent", 4, 19, 1, 5)]);
                break;
            case Face.Shades: head.AddRange([new("ink", -2, 20, 7, 3), new("ink", -5, 22, 3, 1), new("shine", -1, 22, 1, 1), new("shine", 2, 22, 1, 1)]); break;
            case Face.Beard: head.AddRange([new("hair", -2, 17, 7, 3), new("hair", -4, 18, 2, 3), new("skin", 1, 18, 3, 1)]); break;
            case Face.Moustache: head.Add(new("hair", 0, 19, 5, 1)); break;
            case Face.Eyepatch: head.AddRange([new("ink", -5, 22, 10, 1), new("ink", 1, 19, 4, 4)]); break;
            case Face.Visor: head.AddRange([new("accent", -3, 20, 8, 3), new("shine", -1, 22, 2, 1)]); break;
            case Face.Mask: head.AddRange([new("hat", -5, 17, 10, 3), new("hat", -5, 23, 10, 4)]); break;
            case Face.RedNose: head.AddRange([new("accent", 4, 19, 2, 2), new("ink", 0, 17, 4, 1)]); break;
            case Face.Stitches: head.AddRange([new("ink", -3, 25, 4, 1), new("ink", -2, 24, 1, 3), new("ink", 0, 24, 1, 3), new("ink", 0, 17, 4, 1)]); break;
        }
    }

    private static void TorsoOver(List<OutfitRectangle> body, Torso torso)
    {
        switch (torso)
        {
            case Torso.Stripe: body.Add(new("trim", -5, 11, 10, 2)); break;
            case Torso.Vest: body.AddRange([new("accent", -5, 8, 3, 7), new("accent", 2, 8, 3, 7)]); break;
            case Torso.Tie: body.AddRange([new("accent", -1, 9, 2, 6), new("ink", -1, 14, 2, 1)]); break;
            case Torso.Suspenders: body.AddRange([new("accent", -4, 8, 1, 7), new("accent", 2, 8, 1, 7)]); break;
            case Torso.Badge: body.AddRange([new("accent", -3, 12, 2, 2), new("shine", -3, 13, 1, 1)]); break;
            case Torso.Cape: body.AddRange([new("accent", -5, 14, 10, 1), new("hat", -1, 14, 2, 1)]); break;
            case Torso.Armour: body.AddRange([new("accent", -5, 8, 10, 7), new("trim", -5, 14, 10, 1), new("ink", -1, 9, 1, 5), new("shine", -4, 13, 2, 1)]); break;
            case Torso.Backpack: body.AddRange([new("accent", -5, 12, 2, 1), new("accent", -4, 8, 1, 7)]); break;
            case Torso.Sash:
                // Seven steps go right and down one cell at a time, from x -5, y 14 to x 1, y 8.
                // Each piece is two cells wide, so it shares a column with the next and the band
                // looks unbroken.
                for (var step = 0; step < 7; step++) body.Add(new("accent", -5 + step, 14 - step, 2, 1));
                break;
            case Torso.Zip: body.AddRange([new("trim", -1, 8, 1, 7), new("shine", -1, 14, 1, 1)]); break;
            case Torso.Dots: body.AddRange([new("accent", -4, 13, 1, 1), new("accent", -1, 10, 1, 1), new("accent", 2, 13, 1, 1), new("accent", -3, 9, 1, 1), new("accent", 1, 11, 1, 1)]); break;
        }
    }
}
