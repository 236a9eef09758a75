using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A note. Held by two or more hands while a finger is on the screen, it stretches with the pull, and it tears when
/// the pull gets too strong: it leaves play, nobody scores it, and its two halves fly apart. One hand never tears it.
/// </summary>
public sealed class MoneyGrabberDollar : MoneyGrabberObject
{
    public const string BreakSound = "Break";
    public const string BreakState = "BreakMoney";

    /// <summary>The pull that stretches the note's height by its whole size.</summary>
    public const float StretchPull = 12f;

    /// <summary>The stretch at which the note tears.</summary>
    public const float TearStretch = 0.9f;

    /// <summary>Plays the tear: the halves flying apart where the note was.</summary>
    public Animator ani = null!;

    public MoneyGrabberDollarBreak MoneyGrabberDollarBreak = null!;
    public BoxCollider2D BoxCollider2D = null!;

    /// <summary>The drawn note, stretched by the pull.</summary>
    public Transform Dollar = null!;

    /// <summary>A tear is under way.</summary>
    public bool isPlay;

    /// <summary>Whether two or more hands were pulling at the end of the last frame (the tug's log line is written once a tug).</summary>
    private bool _tugging;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The tear animation ends after the torn note left play; its flag must not take the note's next turn.
        MoneyGrabberDollarBreak.isBreak = false;
    }

    protected override void OnAfterFrame()
    {
        if (MoneyGrabberDollarBreak.isBreak)
        {
            BoxCollider2D.Enabled = false;
            MoneyGrabberSpawnObject.Instance.DisableObject(Id);
            return;
        }
        if (Input.TouchCount == 0 || HandsInput < 2)
        {
            Force = 0f;
            Dollar.LocalScale = Vector3.One;
            _tugging = false;
            return;
        }
        if (!_tugging) Log.Info("Sdsddsds");
        _tugging = true;
        float stretch = Force / StretchPull;
        Dollar.LocalScale = new Vector3(1f, 1f + stretch, 1f);
        if (stretch < TearStretch || isPlay) return;
        isPlay = true;
        var at = Transform.Position;
        MoneyGrabberSpawnObject.Instance.DisableObject(Id);
        AudioInGame.Instance?.Play(BreakSound);
        ani.Transform.Position = at;
        ani.Play(BreakState);
    }

    protected override void OnDisable()
    {
        Dollar.LocalScale = Vector3.One;
        MoneyGrabberDollarBreak.isBreak = false;
        BoxCollider2D.Enabled = true;
        isPlay = false;
        _tugging = false;
    }
}
