using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The tip of a pair of chopsticks. Its collider is in the world only from the start of a strike until the tip
/// lifts off the table again (the world needs a couple of steps to report a touch), so it touches what lies under
/// the point it strikes. A piece scores its value + 1; the bare table costs a point,
/// flashes <see cref="colorOb"/> and puffs <see cref="particle"/>. A tip that lands on a piece never pays for the
/// table under that piece.
/// </summary>
public sealed class SashimiChoptick : Component
{
    public const string SushiTag = "Energy";
    public const string TableTag = "Table";
    public const string PinsTag = "Pins";
    public const string HitSashimiSound = "hitSashimi";
    public const string HitTableSound = "hitTable";

    private const float FlashSeconds = 0.3f;
    private const float ParticleZ = -3f;

    public bool isRedPlayer;
    public SceneObject? colorOb;
    public ParticleBurst? particle;
    public Transform? posParticle;
    public CapsuleCollider2D? capsuleCollider;

    /// <summary>Seconds from the start of a strike until the tip is on the table, and how long it stays there.</summary>
    public float downSeconds = 0.02f, downHold = 0.03f;

    private bool _landing, _tookPiece, _onTable;

    protected override void OnCreate()
    {
        capsuleCollider = GetComponent<CapsuleCollider2D>();
        if (capsuleCollider is not null) capsuleCollider.Enabled = false;
    }

    /// <summary>The chopsticks start a strike; a strike already under way goes on as it is.</summary>
    public void Land()
    {
        if (!_landing) StartRoutine(Landing());
    }

    private IEnumerator Landing()
    {
        _landing = true;
        _tookPiece = _onTable = false;
        if (capsuleCollider is not null) capsuleCollider.Enabled = true;
        yield return Wait.Seconds(downSeconds + downHold);
        if (capsuleCollider is not null) capsuleCollider.Enabled = false;
        _landing = false;
        if (_onTable && !_tookPiece) HitTable();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag(SushiTag))
        {
            if (other.GetComponent<SashimiTarget>() is not { } piece || !piece.Take(this)) return;
            _tookPiece = true;
            AudioInGame.Instance?.Play(HitSashimiSound);
            SashimiController.Instance?.UpdateScore(isRedPlayer, piece.scoreSushi + 1);
        }
        else if (other.SceneObject.CompareTag(TableTag))
        {
            _onTable = true;
        }
    }

    private void HitTable()
    {
        Log.Info("Table");
        AudioInGame.Instance?.Play(HitTableSound);
        if (colorOb is not null) StartRoutine(Flash(colorOb));
        if (particle is not null && posParticle is not null)
        {
            var at = posParticle.Position;
            particle.Transform.Position = new Vector3(at.X, at.Y, ParticleZ);
            particle.Play();
        }
        SashimiController.Instance?.UpdateScore(isRedPlayer, -1);
    }

    private static IEnumerator Flash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flash.SetActive(false);
    }

    protected override void OnDisable()
    {
        _landing = false;
        if (capsuleCollider is not null) capsuleCollider.Enabled = false;
    }
}
