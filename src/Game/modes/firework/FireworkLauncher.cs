using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's launcher, sweeping to and fro along the front of its own wall. After each shot it reloads for
/// <see cref="reload"/> seconds, shown by the ring round it filling; while reloading it cannot fire. A launcher whose
/// side hit the dragon is armed: its next rocket goes out as a dragon, and the dragon it holds shows on it.
/// </summary>
public sealed class FireworkLauncher : Component
{
    public bool isRed;

    /// <summary>The sweep's ends along x and its speed, in world units a second.</summary>
    public float minX = -4f, maxX = 4f, speed = 2.4f;

    /// <summary>Seconds between two shots.</summary>
    public float reload = 2.5f;

    /// <summary>How far ahead of the launcher's middle a rocket sets off.</summary>
    public float muzzle = 0.6f;

    /// <summary>The reload ring (its arc grows as the launcher reloads), the launcher's body and the loaded dragon.</summary>
    public ShapeRenderer? reloadRing;
    public ShapeRenderer? body;
    public SceneObject? armedLook;

    private float _direction = 1f;
    private float _reloadLeft;
    private Color _bodyColor;

    /// <summary>Where along its sweep the launcher is.</summary>
    public float X => Transform.LocalPosition.X;

    /// <summary>Seconds until it may fire again (0 when ready).</summary>
    public float ReloadLeft => _reloadLeft;

    public bool Ready => _reloadLeft <= 0f;

    /// <summary>Whether its next rocket goes out as a dragon.</summary>
    public bool Armed { get; private set; }

    /// <summary>Which way along y its rockets fly: up for red, down for blue.</summary>
    public float Forward => isRed ? 1f : -1f;

    /// <summary>Where a rocket fired now sets off.</summary>
    public Vector3 Muzzle => Transform.Position + new Vector3(0f, Forward * muzzle, 0f);

    protected override void OnCreate()
    {
        // Both launchers start at their own left end going right, as each player sees it: half a turn apart.
        _direction = isRed ? 1f : -1f;
        Transform.LocalPosition = Transform.LocalPosition with { X = isRed ? minX : maxX };
        if (body is not null) _bodyColor = body.Color;
        ShowReload();
        armedLook?.SetActive(false);
    }

    /// <summary>Moves along the sweep by <paramref name="dt"/> seconds, turning at its ends, and reloads.</summary>
    public void Step(float dt)
    {
        float x = X + _direction * speed * dt;
        if (x > maxX) { x = 2f * maxX - x; _direction = -1f; }
        else if (x < minX) { x = 2f * minX - x; _direction = 1f; }
        Transform.LocalPosition = Transform.LocalPosition with { X = Math.Clamp(x, minX, maxX) };
        if (_reloadLeft > 0f) _reloadLeft = Math.Max(0f, _reloadLeft - dt);
        ShowReload();
    }

    /// <summary>Starts the reload after a shot and says whether that shot was a dragon (the launcher is disarmed).</summary>
    public bool Shoot()
    {
        _reloadLeft = reload;
        bool dragon = Armed;
        Arm(false);
        ShowReload();
        return dragon;
    }

    public void Arm(bool armed)
    {
        Armed = armed;
        armedLook?.SetActive(armed);
    }

    private void ShowReload()
    {
        float filled = reload > 0f ? 1f - _reloadLeft / reload : 1f;
        if (reloadRing is not null)
        {
            reloadRing.ArcStart = 90f;
            reloadRing.ArcEnd = 90f + 360f * filled;
            reloadRing.Color = reloadRing.Color.WithAlpha(Ready ? 1f : 0.6f);
        }
        if (body is not null) body.Color = Ready ? _bodyColor : _bodyColor.Shade(-0.45f);
    }
}
