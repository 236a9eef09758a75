using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// An insect crossing the pond on a curved path (a bend from <see cref="from"/> through the pull of
/// <see cref="bend"/> to <see cref="to"/>) with a little weave across it, in <see cref="seconds"/> of game time. It
/// faces the way it flies and beats its wings; past the end of its path it is gone.
/// </summary>
public sealed class FrogsInsect : Component
{
    public Vector2 from, bend, to;
    public float seconds = 6f;

    /// <summary>The weave across the path: how far either side and how many times a second.</summary>
    public float weave, weaveRate = 1f;

    /// <summary>The wings, which beat at <see cref="wingRate"/> a second.</summary>
    public Transform[] wings = [];
    public float wingRate = 12f;

    /// <summary>Set once a frog has it: it counts no more and goes.</summary>
    public bool caught;

    private float _age;

    public float Age => _age;

    /// <summary>Where the insect will be <paramref name="ahead"/> seconds from now.</summary>
    public Vector2 PositionIn(float ahead) => PositionAt(_age + ahead);

    /// <summary>Where the insect is at <paramref name="age"/> seconds into its flight.</summary>
    public Vector2 PositionAt(float age)
    {
        float t = Math.Clamp(age / seconds, 0f, 1f);
        float u = 1f - t;
        var along = u * u * from + 2f * u * t * bend + t * t * to;
        var tangent = 2f * u * (bend - from) + 2f * t * (to - bend);
        if (weave == 0f || tangent.LengthSquared() < 1e-6f) return along;
        var across = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
        return along + across * (weave * MathF.Sin(MathF.Tau * weaveRate * age));
    }

    public bool Gone => caught || _age >= seconds;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (Gone)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Place();
    }

    private void Place()
    {
        var at = PositionAt(_age);
        var next = PositionAt(_age + 0.05f);
        Transform.LocalPosition = at.ToVector3();
        if (next != at) Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(next.Y - at.Y, next.X - at.X) * MathX.Rad2Deg - 90f);
        float beat = 0.55f + 0.45f * MathF.Abs(MathF.Sin(MathF.PI * wingRate * _age));
        foreach (var wing in wings) wing.LocalScale = new Vector3(beat, 1f, 1f);
    }
}
