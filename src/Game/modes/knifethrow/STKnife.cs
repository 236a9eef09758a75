using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A person's knife. A finger that goes down in this knife's half takes it; the knife follows the finger (held on
/// its own side of the centre line), stretches with the speed of the drag and leans with its sideways moves; when
/// the finger lifts, the knife flies along the finger's last step and comes back to its spot a second later. A
/// finger that stood still for a moment before lifting has no last step: the knife stays put and still counts as
/// thrown. Any finger drives it (the mouse, a touch, or this side's keyboard cursor).
/// </summary>
public sealed class STKnife : KnifeBody
{
    /// <summary>How long the knife stays on the board after a throw or a clash.</summary>
    public const float ResetSeconds = 1f;

    /// <summary>How long the blade shows broken after a clash.</summary>
    public const float BrokenSeconds = 0.5f;

    /// <summary>Seconds a finger may stand still before its last step counts as none.</summary>
    public const float RestSeconds = 0.2f;

    public bool isRedPlayer;

    /// <summary>Stretch of the y scale per world unit of the last drag step.</summary>
    public float defaultScaleY;

    /// <summary>The mode's camera, for the world points of fingers.</summary>
    public Camera Camera = null!;

    public int finId = -1;
    public bool isPlayer1 = true;
    public Vector2 beganPos, currentPos;
    public Vector2 direction;

    private float _still;

    public Side Side => isRedPlayer ? Side.Red : Side.Blue;

    protected override void OnStart() => TakeRestPose();

    protected override void OnEnable() =>
        SideControls.EnableCursor(Side, ScreenPoint(Transform.Position));

    protected override void OnDisable()
    {
        SideControls.DisableCursor(Side);
        finId = -1;
    }

    // A side cursor that does not hold the knife goes back to it, so the next flick starts from the knife.
    protected override void OnBackOnSpot()
    {
        if (finId != SideControls.CursorFingerId(Side) && !SideControls.ActionHeld(Side))
            SideControls.EnableCursor(Side, ScreenPoint(Transform.Position));
    }

    private Vector2 ScreenPoint(Vector3 world)
    {
        var s = Camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    protected override void OnFrame()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++) Follow(touches[i]);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            // Knives are taken only once play starts: the bot's waits for it too.
            if (finId == -1 && !Input.IsOverUI(touch.FingerId) && VyxManager.Instance.gameState == GameState.PLAY)
                Grab(touch.FingerId, World(touch));
            return;
        }
        if (touch.FingerId != finId || isPlayer1 != isRedPlayer) return;
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                Drag(World(touch));
                break;
            case TouchPhase.Stationary:
                _still += touch.DeltaTime;
                if (_still >= RestSeconds) direction = Vector2.Zero;
                break;
            // A cancelled finger is gone for good, so it lets go of the knife like a lifted one.
            case TouchPhase.Ended or TouchPhase.Cancelled:
                Release(World(touch));
                break;
        }
    }

    private bool OwnHalf(Vector2 p) => isRedPlayer ? p.Y < 0f : p.Y >= 0f;

    private void Grab(int finger, Vector2 p)
    {
        isPlayer1 = p.Y < 0f;
        if (!OwnHalf(p)) return;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, -defaulScale.Y, scale.Z);
        beganPos = currentPos = p;
        Stretch();
        Transform.Position = new Vector3(p, 0f);
        finId = finger;
        _still = 0;
    }

    private void Drag(Vector2 p)
    {
        _still = 0;
        Turn(direction.X * (isRedPlayer ? -4f : 4f));
        currentPos = isRedPlayer ? p with { Y = Math.Min(p.Y, 0f) } : p with { Y = Math.Max(p.Y, 0f) };
        direction = currentPos - beganPos;
        Stretch();
        beganPos = currentPos;
        Transform.Position = new Vector3(currentPos, 0f);
    }

    private void Release(Vector2 p)
    {
        currentPos = p;
        // The lifted finger reports where it last was, so its step since then is nothing: the throw goes along the
        // last step it made while it was still moving.
        var step = currentPos - beganPos;
        if (step != Vector2.Zero) direction = step;
        Turn(direction.X * 16f);
        MoveKnife(direction);
        isThrow = true;
        finId = -1;
    }

    private void Stretch()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, -(defaulScale.Y + direction.Length() * defaultScaleY), scale.Z);
    }

    /// <summary>Throws the knife along <paramref name="d"/>, unless it is flying already.</summary>
    public void MoveKnife(Vector2 d)
    {
        if (isThrow) return;
        isThrow = true;
        Turn(d.X * 16f);
        AudioInGame.Instance?.Play(ThrowSound);
        rb.Velocity = FlightVelocity(d);
        StartReset(ResetSeconds);
    }

    private Vector2 World(Touch touch)
    {
        var w = Camera.ScreenToWorld(new Vector3(touch.Position, 0f));
        return new Vector2(w.X, w.Y);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case KnifeTag:
                Clash(BrokenSeconds);
                StartReset(ResetSeconds);
                break;
            case RedTargetTag when !isRedPlayer:
                Score(red: false);
                break;
            case BlueTargetTag when isRedPlayer:
                Score(red: true);
                break;
        }
    }
}
