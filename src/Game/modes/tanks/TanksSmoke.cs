using Vyx.Engine;

namespace Vyx;

/// <summary>A damaged tank's smoke: once started, a few puffs of its particle burst every <see cref="PuffSeconds"/>.</summary>
public sealed class TanksSmoke : Component
{
    public ParticleBurst? Puffs;
    public float PuffSeconds = 0.12f;
    public int PerPuff = 2;

    public bool IsPlaying { get; private set; }

    private float _wait;

    public void Play() => IsPlaying = true;

    protected override void OnFrame()
    {
        if (!IsPlaying || Puffs is null) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait += PuffSeconds;
        Puffs.Emit(PerPuff);
    }
}
