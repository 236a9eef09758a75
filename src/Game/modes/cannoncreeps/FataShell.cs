using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A cannon's shell in flight: it goes from the muzzle to its landing point in a set time, rising and falling on
/// the way (drawn larger at the top of its arc, its shadow on the ground below it), and bursts where it lands.
/// </summary>
public sealed class FataShell : Component
{
    /// <summary>How much larger the shell looks at the top of its arc, and how far its shadow lags behind it there.</summary>
    public float arcScale = 0.9f, shadowDrop = 0.6f;

    public Transform ball = null!, shadow = null!;

    public FataCannone? cannon;
    public int lane;
    public Vector3 from, to;
    public float duration = 0.5f;

    private float _t;

    public void Launch(FataCannone by, int inLane, Vector3 start, Vector3 end, float seconds)
    {
        (cannon, lane, from, to, duration) = (by, inLane, start, end, seconds);
        _t = 0f;
        Place(0f);
    }

    protected override void OnFrame()
    {
        if (!FataController.InPlay || cannon is null) return;
        _t += Time.DeltaTime;
        float p = duration > 0f ? Math.Min(1f, _t / duration) : 1f;
        Place(p);
        if (p < 1f) return;
        FataController.Instance?.Burst(cannon, lane, to.Y);
        cannon = null;
        SceneObject.Destroy(SceneObject);
    }

    private void Place(float p)
    {
        Transform.Position = Vector3.Lerp(from, to, p);
        float height = MathF.Sin(MathF.PI * p);
        ball.LocalScale = new Vector3(1f + arcScale * height);
        ball.LocalPosition = new Vector3(0f, shadowDrop * height * MathF.Sign(to.Y - from.Y), 0f);
        shadow.LocalScale = new Vector3(1f - 0.4f * height);
    }
}
