/*
 * Turns a gun design's lengths into rows of palette letters plus two anchor points, the grip and
 * the muzzle. Paint works out the shared edges once and passes them to the helpers, which draw on
 * the same PixelGrid with x running right and y running down. Later parts cover earlier ones, so
 * the order of the calls decides what shows, and the outline must come last.
 */
using System.Numerics;

namespace ShopContent;

/// <summary>Paints a gun design: stock, body, barrel, grip, trigger guard, magazine, scope, muzzle and the gun's own outline features, then one outline around it all.</summary>
public static class GunPainter
{
    private const int Margin = 1;
    private const int GripWidth = 3;

    public static GunPicture Paint(GunDesign design)
    {
        var shapes = GunShapes.Of(design.name);
        // Reserves the rows above the body: three for a long scope, two for a dot, and one more
        // when a muzzle, hammer or pod may reach a row higher. A long scope with a brake gives 1 +
        // 3 + 1 = 5. A new part that rises higher needs room here, because Fill drops cells
        // outside the grid.
        var top = Margin + design.scope switch { Scope.Long => 3, Scope.Dot => 2, _ => 0 }
            + (design.muzzle is Muzzle.Brake or Muzzle.Flared || shapes.Contains(GunShape.Hammer) || shapes.Contains(GunShape.Pod) ? 1 : 0);
        var bodyLeft = Margin + design.stock;
        var barrelLeft = bodyLeft + design.body;
        var barrelTop = top + (design.bodyHeight >= 3 ? 1 : 0);
        var barrelEnd = barrelLeft + design.barrel;
        var below = top + design.bodyHeight;
        var gripLeft = bodyLeft + (design.stock > 0 ? 1 : 0);
        // Margin + 1 leaves a clear cell for the outline to the right and below; at the bottom it
        // also holds the row by which a cylinder bulges.
        var grid = new PixelGrid(barrelEnd + Margin + 1, below + Math.Max(Math.Max(design.grip, MagazineDepth(design.magazine)), shapes.Contains(GunShape.Pod) ? 1 : 0) + Margin + 1);

        PaintStock(grid, design, top);
        PaintBody(grid, design, bodyLeft, top);
        PaintBarrel(grid, design, barrelLeft, barrelTop);
        PaintGrip(grid, design, gripLeft, below);
        PaintMagazine(grid, design, gripLeft + GripWidth + 2, below, barrelLeft, barrelTop);
        PaintScope(grid, design, bodyLeft, top);
        foreach (var shape in shapes) PaintShape(grid, design, shape, bodyLeft, top, barrelLeft, barrelTop);
        grid.Outline('k');
        var grip = new Vector2(gripLeft + 1.5f, below + 1.5f);
        // The outline takes column barrelEnd, so barrelEnd + 1 is its outer edge. Dividing by 2f
        // keeps the half pixel: a barrel 3 high from row 4 gives y = 5.5.
        var muzzle = new Vector2(barrelEnd + 1, barrelTop + design.barrelHeight / 2f);
        return new GunPicture(grid.Rows(), grip, muzzle);
    }

    /// <summary>
    /// Rows needed under the body, which must match the heights painted in PaintMagazine. A pump
    /// counts as 0 since it hangs from the barrel.
    /// </summary>
    private static int MagazineDepth(Magazine magazine) => magazine switch
    {
        Magazine.Box => 4,
        Magazine.Curved => 5,
        Magazine.Drum => 4,
        _ => 0,
    };

    private static void PaintStock(PixelGrid grid, GunDesign design, int top)
    {
        if (design.stock == 0) return;
        grid.Fill(Margin, top + 1, design.stock, design.bodyHeight, 'w');
        grid.Fill(Margin, top + design.bodyHeight, 2, 1, 'w');
        grid.Fill(Margin, top + 1, design.stock, 1, 'd');
    }

    private static void PaintBody(PixelGrid grid, GunDesign design, int left, int top)
    {
        grid.Fill(left, top, design.body, design.bodyHeight, 'b');
        grid.Fill(left, top, design.body, 1, 'l');
        // In a body one row high this would overwrite the highlight just painted.
        if (design.bodyHeight > 1) grid.Fill(left, top + design.bodyHeight - 1, design.body, 1, 'd');
        // Three rows are the least that leave the stripe a row between highlight and shadow.
        if (design.stripe && design.bodyHeight >= 3) grid.Fill(left + 1, top + 1, design.body - 2, 1, 'a');
        grid.Set(left + design.body - 2, top, 'a');
    }

    private static void PaintBarrel(PixelGrid grid, GunDesign design, int left, int top)
    {
        grid.Fill(left, top, design.barrel, design.barrelHeight, 'm');
        var end = left + design.barrel;
        switch (design.muzzle)
        {
            case Muzzle.Brake:
                // Starts a row above the barrel and ends a row below it, hence the height + 2.
                grid.Fill(end - 3, top - 1, 3, design.barrelHeight + 2, 'd');
                grid.Set(end - 2, top - 1, 'm');
                break;
            case Muzzle.Glow:
                grid.Fill(end - 2, top, 2, design.barrelHeight, 'e');
                grid.Fill(left + 1, top, 1, design.barrelHeight, 'e');
                break;
            case Muzzle.Flared:
                grid.Fill(end - 2, top - 1, 2, design.barrelHeight + 2, 'm');
                break;
        }
    }

    private static void PaintGrip(PixelGrid grid, GunDesign design, int left, int top)
    {
        // Integer division slants the grip back a column every two rows: shifts of 0, 0, 1, 1, 2
        // for five rows.
        for (var row = 0; row < design.grip; row++) grid.Fill(left - row / 2, top + row, GripWidth, 1, 'w');
        // The trigger guard is an L two columns wide, which is why Paint starts the magazine at
        // gripLeft + GripWidth + 2.
        grid.Set(left + GripWidth, top + 1, 'd');
        grid.Fill(left + GripWidth, top + 2, 2, 1, 'd');
    }

    private static void PaintMagazine(PixelGrid grid, GunDesign design, int left, int top, int barrelLeft, int barrelTop)
    {
        switch (design.magazine)
        {
            case Magazine.Box:
                grid.Fill(left, top, 3, 4, 'd');
                grid.Fill(left, top + 3, 3, 1, 'a');
                break;
            case Magazine.Curved:
                for (var row = 0; row < 5; row++) grid.Fill(left + row / 2, top + row, 3, 1, 'd');
                break;
            case Magazine.Drum:
                grid.Fill(left, top, 5, 4, 'a');
                grid.Fill(left + 1, top + 1, 3, 2, 'd');
                break;
            case Magazine.Pump:
                // Two thirds of the barrel, rounded down, but at least 3: a barrel of 10 gives 6,
                // one of 4 gives 3.
                grid.Fill(barrelLeft, barrelTop + design.barrelHeight, Math.Max(3, design.barrel * 2 / 3), 2, 'w');
                break;
        }
    }

    private static void PaintShape(PixelGrid grid, GunDesign design, GunShape shape, int bodyLeft, int top, int barrelLeft, int barrelTop)
    {
        var end = barrelLeft + design.barrel;
        switch (shape)
        {
            case GunShape.Cylinder:
                var front = bodyLeft + design.body - 4;
                // Covers the body's last four columns and one row below it.
                grid.Fill(front, top, 4, design.bodyHeight + 1, 'd');
                grid.Fill(front, top + 1, 4, 1, 'm');
                grid.Set(front + 1, top + design.bodyHeight - 1, 'l');
                break;
            case GunShape.Hammer:
                grid.Fill(bodyLeft, top - 1, 2, 1, 'd');
                break;
            case GunShape.Slide:
                // Stops one column short of the barrel's end, so the tip still shows.
                grid.Fill(bodyLeft, top, design.body + design.barrel - 1, 1, 'l');
                grid.Fill(barrelLeft, top + 1, design.barrel - 1, Math.Max(1, design.bodyHeight - 2), 'b');
                grid.Set(bodyLeft + design.body - 3, top + 1, 'a');
                break;
            case GunShape.Pod:
                grid.Fill(end - 3, barrelTop - 1, 3, design.barrelHeight + 2, 'b');
                grid.Fill(end - 3, barrelTop - 1, 3, 1, 'l');
                grid.Set(end - 1, barrelTop + design.barrelHeight / 2, 'a');
                break;
        }
    }

    private static void PaintScope(PixelGrid grid, GunDesign design, int bodyLeft, int top)
    {
        switch (design.scope)
        {
            case Scope.Dot:
                grid.Fill(bodyLeft + design.body / 2 - 1, top - 2, 3, 2, 'd');
                grid.Set(bodyLeft + design.body / 2 + 1, top - 2, 'e');
                break;
            case Scope.Long:
                // The tube fills rows top - 3 and top - 2, leaving a gap above the body that the
                // single mount cell bridges.
                grid.Fill(bodyLeft + 1, top - 3, design.body, 2, 'd');
                grid.Fill(bodyLeft + 1, top - 3, design.body, 1, 'l');
                grid.Set(bodyLeft + design.body, top - 2, 'e');
                grid.Set(bodyLeft + 1, top - 2, 'e');
                grid.Set(bodyLeft + design.body / 2, top - 1, 'd');
                break;
        }
    }
}
