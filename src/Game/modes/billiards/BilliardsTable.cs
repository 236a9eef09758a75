/*
 * Lays out the fixed part of the table under one "Table" object: the drawn surfaces first, then
 * the solid cushions and walls, then the pocket triggers. Build works out the outer edge once and
 * hands it to Walls, while the other steps take their sizes straight from the template. Look makes
 * a plain picture, Block a solid box that may or may not be drawn, and Hole a picture with a
 * trigger on it. No state is kept here: after the build the balls simply meet these colliders.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.BilliardsTemplate;

namespace Vyx;

/// <summary>
/// Builds the table from the template's values: the rail, the cloth, the cushions ("Block") with gaps at the six
/// pockets, the walls behind the pockets that keep every ball on the table, and the pockets' trigger areas ("Hole").
/// </summary>
public static class BilliardsTable
{
    public static void Build(SceneObject root)
    {
        var table = new SceneObject("Table", root.Transform);
        // Field, pocket depth and wall add up to the outer edge: 6.2 + 0.7 + 0.4 = 7.3 across and
        // 12.4 + 0.7 + 0.4 = 13.5 along.
        float outerX = FieldHalf.X + PocketDepth + WallWidth, outerY = FieldHalf.Y + PocketDepth + WallWidth;
        Look(table, "Rail", Vector2.Zero, new Vector2(2f * outerX, 2f * outerY), Rail, -12, ShapeKind.RoundedRectangle);
        // One wall width in from the outer edge, so it ends at 6.9 and 13.1, exactly where the
        // walls' inner faces stand.
        Look(table, "RailEdge", Vector2.Zero, new Vector2(2f * (outerX - WallWidth), 2f * (outerY - WallWidth)), RailEdge, -11);
        Look(table, "Cloth", Vector2.Zero, 2f * FieldHalf, Felt, -10);
        Markings(table);
        Cushions(table);
        Walls(table, outerX, outerY);
        Pockets(table);
    }

    private static void Markings(SceneObject table)
    {
        var line = new SceneObject("HeadString", table.Transform);
        line.AddComponent(new LineRenderer { Width = 0.06f, Color = Marking, SortingOrder = -9 })
            .SetPoints(new Vector3(-FieldHalf.X, -SpotY, 0f), new Vector3(FieldHalf.X, -SpotY, 0f));
        // The cue ball starts on the lower spot and the rack's apex sits on the upper one, as both
        // are placed by SpotY too.
        foreach (float y in (float[])[-SpotY, SpotY])
            Look(table, "Spot", new Vector2(0f, y), new Vector2(0.25f), Marking, -9, ShapeKind.Circle);
    }

    /// <summary>Two cushions down each long side (split at the side pocket) and one across each end.</summary>
    private static void Cushions(SceneObject table)
    {
        // Half a side less its two mouths: 12.4 - 1.4 - 0.8 = 10.2. Centred at 0.8 + 5.1 = 5.9,
        // each piece runs from 0.8 to 11.0.
        float sideLength = FieldHalf.Y - CornerMouth - SideMouthHalf;
        float sideCentre = SideMouthHalf + sideLength / 2f;
        // Half a width outside the field, so the inner faces lie on the field's edge and a ball
        // touching one has its centre a radius inside.
        float x = FieldHalf.X + CushionWidth / 2f, y = FieldHalf.Y + CushionWidth / 2f;
        foreach (float sx in (float[])[-1f, 1f])
            foreach (float sy in (float[])[-1f, 1f])
                Block(table, new Vector2(sx * x, sy * sideCentre), new Vector2(CushionWidth, sideLength), CushionColor);
        var endSize = new Vector2(2f * (FieldHalf.X - CornerMouth), CushionWidth);
        Block(table, new Vector2(0f, y), endSize, CushionColor);
        Block(table, new Vector2(0f, -y), endSize, CushionColor);
    }

    /// <summary>The rail's inside edge behind the pockets, so a ball that misses a pocket's centre still cannot leave.</summary>
    private static void Walls(SceneObject table, float outerX, float outerY)
    {
        // Centre lines at 7.1 and 13.3 put the inner faces at 6.9 and 13.1, which is 0.2 behind
        // the cushions' backs.
        float x = outerX - WallWidth / 2f, y = outerY - WallWidth / 2f;
        // Each wall runs the full outer length, so the four overlap at the corners and leave no
        // gap. The null colour gives a collider with nothing drawn.
        Block(table, new Vector2(-x, 0f), new Vector2(WallWidth, 2f * outerY), null);
        Block(table, new Vector2(x, 0f), new Vector2(WallWidth, 2f * outerY), null);
        Block(table, new Vector2(0f, -y), new Vector2(2f * outerX, WallWidth), null);
        Block(table, new Vector2(0f, y), new Vector2(2f * outerX, WallWidth), null);
    }

    private static void Pockets(SceneObject table)
    {
        foreach (float sx in (float[])[-1f, 1f])
        {
            foreach (float sy in (float[])[-1f, 1f])
            {
                // Centred at 6.45 and 12.65. The walls stop a ball's centre at 6.4 and 12.6, so
                // one pressed into the corner still lies over the trigger.
                var corner = new Vector2(sx * (FieldHalf.X + CornerHoleInset), sy * (FieldHalf.Y + CornerHoleInset));
                Hole(table, corner, CornerHoleRadius, CornerPocketLook);
            }
            Hole(table, new Vector2(sx * (FieldHalf.X + SideHoleInset), 0f), SideHoleRadius, SidePocketLook);
        }
    }

    private static void Hole(SceneObject table, Vector2 at, float radius, float look)
    {
        // The name is what marks a pocket: BidaAutoplayShot collects its pockets by it and lets
        // its test rays end on one.
        var hole = Look(table, BallContacts.HoleName, at, new Vector2(2f * look), PocketColor, -8, ShapeKind.Circle);
        hole.Layer = PocketLayer;
        // A trigger does not push the ball back; it raises the ball's OnTriggerEnter2D, which
        // starts the drop. Its radius is smaller than the drawn one, so touching the dark edge is
        // not enough.
        hole.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
    }

    private static void Block(SceneObject table, Vector2 at, Vector2 size, Color? colour)
    {
        var block = new SceneObject(BallContacts.BlockName, table.Transform);
        block.Transform.Position = at.ToVector3();
        if (colour is { } c) block.AddComponent(new ShapeRenderer { Size = size, Color = c, SortingOrder = -9 });
        block.AddComponent(new BoxCollider2D { Size = size, Bounciness = CushionBounce, Friction = CushionFriction });
    }

    private static SceneObject Look(SceneObject table, string name, Vector2 at, Vector2 size, Color colour, int order,
        ShapeKind shape = ShapeKind.Rectangle)
    {
        var o = new SceneObject(name, table.Transform);
        o.Transform.Position = at.ToVector3();
        o.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = colour, SortingOrder = order, CornerRadius = RailCorner });
        return o;
    }
}
