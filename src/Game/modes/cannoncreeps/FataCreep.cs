using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A creep of one side marching up its lane from its side's gate towards the other side's wall, bobbing as it
/// walks. On reaching the wall it hands itself to the match, which takes a brick and removes it.
/// </summary>
public sealed class FataCreep : Component
{
    public bool isRed = true;
    public int lane;

    /// <summary>World units a second.</summary>
    public float speed = 1f;

    /// <summary>How far from the middle line (in its marching direction) it reaches the other side's wall.</summary>
    public float wallDistance = 7f;

    /// <summary>The bob: steps a second and how much the body squashes.</summary>
    public float stepRate = 4f, squash = 0.08f;

    public Transform body = null!;

    /// <summary>Killed or arrived: it no longer counts for anything.</summary>
    public bool gone;

    private float _walked;

    /// <summary>+1 for red's creeps (they march up the screen), −1 for blue's.</summary>
    public float Forward => isRed ? 1f : -1f;

    public float Y => Transform.Position.Y;

    protected override void OnFrame()
    {
        if (gone || !FataController.InPlay) return;
        float step = speed * Time.DeltaTime;
        _walked += step;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y + Forward * step };
        float wave = MathF.Sin(2f * MathF.PI * stepRate * _walked / Math.Max(speed, 0.01f));
        body.LocalScale = new Vector3(1f + squash * wave, 1f - squash * wave, 1f);
        if (Forward * Y >= wallDistance) FataController.Instance?.AtWall(this);
    }
}
