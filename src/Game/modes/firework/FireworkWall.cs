using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's wall along its edge: rows of bricks, one brick of each row to every column of the field. A rocket
/// breaks the first standing brick of its column, the front one before the one behind it; a brick once broken
/// stays gone. A column without a standing brick is a gap that rockets fly through.
/// </summary>
public sealed class FireworkWall : Component
{
    /// <summary>Whose wall it is: red's stands along the bottom edge, blue's along the top.</summary>
    public bool isRed;

    /// <summary>How many columns the bricks stand in; bricks are listed row by row, the front row (facing the field) first, each from the field's left (-x).</summary>
    public int columns = 1;
    public SceneObject[] bricks = [];

    /// <summary>How wide a column is; the columns together span the field, centred on x = 0.</summary>
    public float columnWidth = 1f;

    /// <summary>The distance from the middle to the front row's face, and how deep a row is.</summary>
    public float face, rowDepth;

    /// <summary>The crumbs a broken brick throws out.</summary>
    public ParticleBurst? debris;

    public int Count => bricks.Length;

    public int Rows => columns > 0 ? bricks.Length / columns : 0;

    public int Standing => bricks.Count(b => b.ActiveSelf);

    public int Broken => Count - Standing;

    /// <summary>Which way along y the wall faces the field: up for red's, down for blue's.</summary>
    private float Outward => isRed ? -1f : 1f;

    /// <summary>The first standing row of a column, from the front, or -1 for a gap (or a column off the field).</summary>
    public int FrontRow(int column)
    {
        if (column < 0 || column >= columns) return -1;
        for (int row = 0; row < Rows; row++) if (bricks[row * columns + column].ActiveSelf) return row;
        return -1;
    }

    public bool IsStanding(int column) => FrontRow(column) >= 0;

    /// <summary>The column a rocket at <paramref name="x"/> flies along, or -1 off the field's sides.</summary>
    public int Column(float x)
    {
        float from = -columns * columnWidth / 2f;
        int column = (int)MathF.Floor((x - from) / columnWidth);
        return column >= 0 && column < columns ? column : -1;
    }

    /// <summary>The x of a column's middle.</summary>
    public float ColumnX(int column) => (column + 0.5f - columns / 2f) * columnWidth;

    /// <summary>How many columns within <paramref name="reach"/> either side of <paramref name="column"/> still stand.</summary>
    public int StandingNear(int column, int reach)
    {
        int n = 0;
        for (int c = column - reach; c <= column + reach; c++) if (IsStanding(c)) n++;
        return n;
    }

    /// <summary>
    /// The y of the nearest face of a standing brick within <paramref name="reach"/> columns either side of
    /// <paramref name="column"/>, where a rocket flying along it stops; null when all of them are gaps.
    /// </summary>
    public float? FaceNear(int column, int reach)
    {
        int nearest = int.MaxValue;
        for (int c = column - reach; c <= column + reach; c++)
        {
            int row = FrontRow(c);
            if (row >= 0) nearest = Math.Min(nearest, row);
        }
        return nearest == int.MaxValue ? null : Outward * (face + nearest * rowDepth);
    }

    /// <summary>
    /// Breaks the first standing brick of each column within <paramref name="reach"/> either side of
    /// <paramref name="column"/> (the wall's ends cut the span short) and says how many broke.
    /// </summary>
    public int Break(int column, int reach)
    {
        if (column < 0) return 0;
        int broken = 0;
        for (int c = column - reach; c <= column + reach; c++)
        {
            int row = FrontRow(c);
            if (row < 0) continue;
            var brick = bricks[row * columns + c];
            brick.SetActive(false);
            broken++;
            if (debris is null) continue;
            debris.Transform.Position = brick.Transform.Position;
            debris.Play();
        }
        return broken;
    }
}
