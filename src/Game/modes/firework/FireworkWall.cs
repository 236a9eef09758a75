using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's wall: one row of bricks along its edge, one brick to each column of the field. A brick once broken
/// stays gone; a column without its brick is a gap that rockets fly through.
/// </summary>
public sealed class FireworkWall : Component
{
    /// <summary>Whose wall it is: red's stands along the bottom edge, blue's along the top.</summary>
    public bool isRed;

    /// <summary>The bricks, from the field's left (-x) column to its right.</summary>
    public SceneObject[] bricks = [];

    /// <summary>How wide a column is; the columns together span the field, centred on x = 0.</summary>
    public float columnWidth = 1f;

    /// <summary>The y of the wall's face, the side a rocket from the other end reaches first.</summary>
    public float face;

    /// <summary>The crumbs a broken brick throws out.</summary>
    public ParticleBurst? debris;

    public int Count => bricks.Length;

    public int Standing => bricks.Count(b => b.ActiveSelf);

    public int Broken => Count - Standing;

    public bool IsStanding(int column) => column >= 0 && column < bricks.Length && bricks[column].ActiveSelf;

    /// <summary>The column a rocket at <paramref name="x"/> flies along, or -1 off the field's sides.</summary>
    public int Column(float x)
    {
        float from = -Count * columnWidth / 2f;
        int column = (int)MathF.Floor((x - from) / columnWidth);
        return column >= 0 && column < Count ? column : -1;
    }

    /// <summary>The x of a column's middle.</summary>
    public float ColumnX(int column) => (column + 0.5f - Count / 2f) * columnWidth;

    /// <summary>How many bricks stand within <paramref name="reach"/> columns either side of <paramref name="column"/>.</summary>
    public int StandingNear(int column, int reach)
    {
        int n = 0;
        for (int c = column - reach; c <= column + reach; c++) if (IsStanding(c)) n++;
        return n;
    }

    /// <summary>
    /// Breaks every standing brick within <paramref name="reach"/> columns either side of <paramref name="column"/>
    /// (the wall's ends cut the span short) and says how many broke.
    /// </summary>
    public int Break(int column, int reach)
    {
        if (column < 0) return 0;
        int broken = 0;
        for (int c = column - reach; c <= column + reach; c++)
        {
            if (!IsStanding(c)) continue;
            bricks[c].SetActive(false);
            broken++;
            if (debris is null) continue;
            debris.Transform.Position = bricks[c].Transform.Position;
            debris.Play();
        }
        return broken;
    }

    /// <summary>Where a rocket flying along <paramref name="x"/> meets this wall's face.</summary>
    public Vector3 FacePoint(float x) => new(x, face, 0f);
}
