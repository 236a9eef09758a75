using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The puck: served from the spot in front of red or of blue, knocking with a hit sound on whatever it meets.
/// Its speed is capped so rallies stay readable, and should it ever end up outside the table it is served again.
/// </summary>
public sealed class Puck : Component
{
    /// <summary>Serving spots inside the table, in front of red and of blue.</summary>
    public Vector3 positionRed, positinBlue;

    /// <summary>Names of the hit sounds, one picked at random per contact.</summary>
    public string[] nameAudioClip = [];

    /// <summary>Top speed in world units per second.</summary>
    public float maxSpeed = 30f;

    /// <summary>Where the puck may be (table and goal pockets), in world units.</summary>
    public Rect bounds;

    private RigidBody2D _rig = null!;
    private TrailRenderer? _trail;

    protected override void OnCreate()
    {
        positionRed = new Vector3(0f, -4f, 0f);
        positinBlue = new Vector3(0f, 4f, 0f);
        _rig = GetComponent<RigidBody2D>()!;
        _trail = GetComponent<TrailRenderer>();
    }

    /// <summary>Puts the puck at rest on <paramref name="gamePlayer"/>'s serving spot.</summary>
    public void SetPosition(GamePlayer gamePlayer)
    {
        Transform.LocalPosition = gamePlayer == GamePlayer.P1 ? positionRed : positinBlue;
        Stop();
        _trail?.Clear();
    }

    public void Stop() => _rig.Velocity = Vector2.Zero;

    protected override void OnPhysicsStep()
    {
        var p = Transform.Position;
        if (!bounds.Contains(new Vector2(p.X, p.Y)))
        {
            Log.Warning($"The puck left the table at ({p.X:0.00}, {p.Y:0.00}); served again.");
            SetPosition(AirHockeyController.Instance?.turnOfPlayer ?? GamePlayer.P1);
            return;
        }
        var v = _rig.Velocity;
        if (v.LengthSquared() > maxSpeed * maxSpeed) _rig.Velocity = Vector2.Normalize(v) * maxSpeed;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (nameAudioClip.Length > 0) AudioInGame.Instance?.Play(nameAudioClip[Rand.Range(0, nameAudioClip.Length)]);
    }
}
