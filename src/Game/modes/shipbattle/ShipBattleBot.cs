using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue's ship against one person. Each frame a fan of rays looks up the field from <see cref="rayCastPos"/>, and
/// for every ball a ray meets that red touched last, the ship closes part of the sideways gap to it and leans
/// towards it, never so far that its hull leaves the water. Balls that blue touched last, or that no ray meets, it
/// leaves alone.
/// </summary>
public sealed class ShipBattleBot : ShipBattleHull
{
    /// <summary>Ray fan width in world units, from the rays' origin to the right.</summary>
    public const float FanWidth = 10f;

    /// <summary>Degrees of lean per unit of sideways gap, and the most it leans.</summary>
    public const float LeanPerUnit = 25f, MaxLean = 35f;

    public int botStage;
    public float DistanRay = 15f;
    public float SpeedBot = 6f;
    public float LerpBot = 0.04f;

    /// <summary>How far either way of the middle the ship goes, so its hull stays on the water.</summary>
    public float clampX = float.PositiveInfinity;

    /// <summary>The layers the rays see.</summary>
    public int Layer = ~0;

    /// <summary>Where the fan starts (its leftmost ray) and which way it looks (its up).</summary>
    public Transform rayCastPos = null!;

    /// <summary>Spacing of the rays, worked out each frame from <see cref="hits"/>.</summary>
    public float sideSensorPos;

    public RaycastHit2D[] hits = new RaycastHit2D[10];

    /// <summary>One row of the difficulty table.</summary>
    public readonly record struct Stage(int Hits, float DistanRay, float ForceImpact, float LerpBot, float SpeedBot);

    /// <summary>Stages 1 to 3 (easy, normal, hard).</summary>
    public static readonly Stage[] Stages =
    [
        new(14, 15f, 250f, 0.04f, 6f),
        new(18, 18f, 500f, 0.06f, 6f),
        new(20, 21f, 750f, 0.12f, 6f),
    ];

    /// <summary>Takes the table's row for <paramref name="stage"/> (1 to 3); any other stage keeps the defaults.</summary>
    public void SetBot(int stage)
    {
        botStage = stage;
        if (stage < 1 || stage > Stages.Length) return;
        var s = Stages[stage - 1];
        hits = new RaycastHit2D[s.Hits];
        DistanRay = s.DistanRay;
        ForceImpact = s.ForceImpact;
        LerpBot = s.LerpBot;
        SpeedBot = s.SpeedBot;
    }

    protected override void OnFrame()
    {
        int half = hits.Length / 2;
        if (half == 0) return;
        sideSensorPos = FanWidth / half;
        var origin = rayCastPos.Position;
        var up = rayCastPos.Up;
        var direction = new Vector2(up.X, up.Y);
        for (int j = 0; j <= half; j++)
        {
            hits[j] = Physics2D.Raycast(new Vector2(origin.X + sideSensorPos * j, origin.Y), direction, DistanRay, Layer);
            if (hits[j].SceneObject?.GetComponent<ShipBattleBall>() is { isRedPlayer: true } ball) Track(ball.Transform.Position);
        }
    }

    private void Track(Vector3 ball)
    {
        var own = Transform.Position;
        float d = ball.X - own.X;
        float l = Math.Clamp(LerpBot, 0f, 1f);
        var goal = new Vector3(own.X + d * l, own.Y, own.Z + (ball.Z - own.Z) * l);
        var next = MoveTowards(own, goal, SpeedBot);
        Transform.Position = next with { X = Math.Clamp(next.X, -clampX, clampX) };
        Transform.Rotation = MathX.FromEuler(0f, 0f, -Math.Clamp(d * LeanPerUnit, -MaxLean, MaxLean));
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= most || length < 1e-9f ? to : from + gap / length * most;
    }
}
