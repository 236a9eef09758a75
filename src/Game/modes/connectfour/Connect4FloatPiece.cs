using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The disc above the lanes. It follows a held finger across the lanes, and the release drops it into the lane
/// chosen last (<see cref="Row"/>: 0 to 6, 7 for none, 8 for a full lane). It reads the finger for the lanes too,
/// so the lanes' highlights and the disc agree in every frame.
/// </summary>
public sealed class Connect4FloatPiece : HumbleSingleton<Connect4FloatPiece>
{
    public const int NoLane = 7;
    public const int FullLane = 8;
    private const float Reach = 4f;

    private static readonly PerRun<int> ChosenRow = new(() => NoLane);

    /// <summary>The lane chosen last; kept after a drop and from one match to the next.</summary>
    public static int Row
    {
        get => ChosenRow.Value;
        set => ChosenRow.Value = value;
    }

    /// <summary>Raised on release: every lane hides its highlight.</summary>
    public event Action? TurnOffHighLight;
    public Camera? MainCamera;
    public SceneObject?[] players = new SceneObject?[2];
    public Connect4Input[] inputs = [];
    public bool isStart;

    protected override void OnCreate()
    {
        base.OnCreate();
        VyxManager.Instance.OnEndCountdown += () => isStart = true;
    }

    protected override void OnFrame()
    {
        if (!isStart) return;
        var touch = HeldTouch();
        var world = touch is { } t ? PlanePoint(t.Position) : (Vector2?)null;
        foreach (var input in inputs) input.Track(touch is { Phase: not (TouchPhase.Ended or TouchPhase.Cancelled) } ? world : null);
        if (touch is not { } held) return;
        if (held.Phase is TouchPhase.Ended or TouchPhase.Cancelled) Release();
        else if (Row != NoLane) Hover(world!.Value.Y);
        else if (held.Phase != TouchPhase.Began) Rest();
    }

    /// <summary>Shows the side's disc and puts it at rest above the middle lane.</summary>
    public void SetPlayer(int isPlayerRed)
    {
        players[0]?.SetActive(isPlayerRed == 1);
        players[1]?.SetActive(isPlayerRed == 2);
        Rest();
    }

    /// <summary>Lets go: a chosen lane takes the disc, no lane or a full one leaves it at rest.</summary>
    public void Release()
    {
        TurnOffHighLight?.Invoke();
        if (Row is NoLane or FullLane) Rest();
        else Connect4System.Instance?.SpawnPiece(Row);
    }

    /// <summary>Moves the disc along the drop column to a play-plane height.</summary>
    public void Hover(float height) =>
        Transform.LocalPosition = new Vector3(Connect4System.DropColumn, Math.Clamp(height, -Reach, Reach), 0f);

    private void Rest() => Transform.LocalPosition = new Vector3(Connect4System.DropColumn, 0f, 0f);

    /// <summary>The first finger this frame that is not on the user interface.</summary>
    private static Touch? HeldTouch()
    {
        foreach (var t in Input.Touches)
            if (!Input.IsOverUI(t.FingerId)) return t;
        return null;
    }

    private Vector2 PlanePoint(Vector2 screen)
    {
        var world = MainCamera?.ScreenToWorld(new Vector3(screen, 0f)) ?? Vector3.Zero;
        var local = Transform.Parent?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }
}
