using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One lane's touch area in the play plane. A finger that goes down on it or slides into it lights its highlight
/// and makes it the chosen lane; leaving it, lifting over it or the lanes being shown or hidden puts the light out.
/// It counts the discs dropped into its lane and refuses the lane once it holds six.
/// </summary>
public sealed class Connect4Input : Component
{
    /// <summary>The lane, 0 to 6; 8 once it is full.</summary>
    public int Row;
    public SceneObject? HighLight;
    public int countPiece;
    /// <summary>The area's size in the play plane, centred on the object.</summary>
    public Vector2 Area = Vector2.One;
    public Connect4System? board;
    public Connect4FloatPiece? floatPiece;

    private int _lane;
    private bool _touched;

    // Heard from creation, not only once shown, so drops made before the lanes first appear (the bot opening) count.
    protected override void OnCreate()
    {
        _lane = Row;
        if (board is not null) board.CheckFullRow += CountPiece;
        if (floatPiece is not null) floatPiece.TurnOffHighLight += Unlight;
    }

    protected override void OnEnable() => Unlight();

    protected override void OnDisable() => Unlight();

    /// <summary>Follows this frame's held finger (a play-plane point, or none when no finger is down).</summary>
    public void Track(Vector2? planePoint)
    {
        bool over = planePoint is { } p && Contains(p);
        if (over && !_touched) Touched();
        else if (!over && _touched) Unlight();
        _touched = over;
    }

    /// <summary>Lights the lane and chooses it; an open lane says so with a sound.</summary>
    public void Touched()
    {
        HighLight?.SetActive(true);
        Connect4FloatPiece.Row = Row;
        if (Row <= 6) AudioInGame.Instance?.Play("Touch");
    }

    public void Unlight()
    {
        HighLight?.SetActive(false);
        _touched = false;
    }

    private bool Contains(Vector2 p)
    {
        var d = p - new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        return MathF.Abs(d.X) <= Area.X / 2f && MathF.Abs(d.Y) <= Area.Y / 2f;
    }

    private void CountPiece()
    {
        if (board is null || board.currentPieceRow_X != _lane) return;
        countPiece++;
        if (countPiece != 6) return;
        Log.Info("Full Row : " + _lane);
        Row = Connect4FloatPiece.FullLane;
    }
}
