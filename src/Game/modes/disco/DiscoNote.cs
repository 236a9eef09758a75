using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A note of one colour, or a skull, sitting on one tile of the floor for <see cref="Lifetime"/> seconds of play:
/// it pops in, sways to the beat, blinks in its last moments and is gone.
/// </summary>
public sealed class DiscoNote : Component
{
    public bool IsRed;
    public bool IsSkull;

    /// <summary>The tile it sits on.</summary>
    public int Tile;

    public float Lifetime = 5f;

    /// <summary>For its last this many seconds, it blinks.</summary>
    public float BlinkSeconds = 1.2f;
    public float BlinkEvery = 0.12f;

    /// <summary>How far it sways, in degrees, once a beat.</summary>
    public float Sway = 12f;
    public float BeatSeconds = 0.5f;

    /// <summary>What is drawn: blinking hides it.</summary>
    public SceneObject? Look;

    public DiscoSpawn? Spawn;

    public float Age;
    public bool Taken { get; private set; }

    public Color BurstColor = Color.White;

    protected override void OnStart()
    {
        if (Look is null) return;
        Look.Transform.LocalScale = new Vector3(0.01f);
        Look.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Taken) return;
        Age += Time.DeltaTime;
        if (Age >= Lifetime)
        {
            Vanish();
            return;
        }
        if (Look is null) return;
        float left = Lifetime - Age;
        Look.SetActive(left > BlinkSeconds || (int)(left / BlinkEvery) % 2 == 0);
        float angle = Sway * MathF.Sin(MathF.PI * Time.Now / BeatSeconds);
        Look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathX.Deg2Rad);
    }

    /// <summary>Taken by a dancer: it bursts and leaves its tile at once.</summary>
    public void Pop()
    {
        if (Taken) return;
        Spawn?.Burst(this);
        Vanish();
    }

    /// <summary>Leaves its tile without a trace.</summary>
    public void Vanish()
    {
        if (Taken) return;
        Taken = true;
        Spawn?.Forget(this);
        SceneObject.Destroy(SceneObject);
    }
}
