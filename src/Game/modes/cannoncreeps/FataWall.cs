using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's wall of bricks across its own edge. A creep that reaches it takes the standing brick nearest its lane,
/// which falls out of the wall; the side whose last brick falls has lost.
/// </summary>
public sealed class FataWall : Component
{
    public const string BrickSound = "FataBrick";

    public bool isRed = true;
    public ShapeRenderer[] bricks = [];
    public ParticleBurst dust = null!;

    /// <summary>How a taken brick falls: how far back, in what time.</summary>
    public float fallDistance = 0.6f, fallSeconds = 0.35f;

    private readonly List<int> _standing = [];

    public int Left => _standing.Count;

    protected override void OnCreate()
    {
        for (int i = 0; i < bricks.Length; i++) _standing.Add(i);
    }

    /// <summary>Takes the standing brick nearest world x <paramref name="x"/> (the leftmost of two as near); false when none stands.</summary>
    public bool Take(float x)
    {
        if (_standing.Count == 0) return false;
        int at = _standing.MinBy(i => MathF.Abs(bricks[i].Transform.Position.X - x));
        _standing.Remove(at);
        var brick = bricks[at];
        var t = brick.Transform;
        dust.Transform.Position = t.Position;
        dust.Play();
        float back = isRed ? -1f : 1f;
        t.TweenMove(t.Position + new Vector3(0f, back * fallDistance, 0f), fallSeconds).SetEase(Ease.InCubic);
        t.TweenScale(0f, fallSeconds).SetEase(Ease.InCubic).OnComplete(() => brick.Visible = false);
        AudioInGame.Instance?.Play(BrickSound);
        return true;
    }

    /// <summary>Whether brick <paramref name="index"/> still stands.</summary>
    public bool Stands(int index) => _standing.Contains(index);
}
