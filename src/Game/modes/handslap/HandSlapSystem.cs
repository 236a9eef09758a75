using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The hand slap board: holds whose turn it is to attack, shifts towards the defender, judges each slap and each
/// dodge, and changes the turn behind a short pause panel when a slap is dodged.
/// </summary>
public sealed class HandSlapSystem : Component
{
    private const float Shift = 0.7f;
    private const float ShiftSpeed = 10f;
    private const float StepInterval = 0.02f;
    private const float PauseSeconds = 1f;

    public bool IsPlayer1Turn = true;
    public HandSlapPlayer? Player1, Player2;
    public SceneObject? PausePanel;
    public bool IsChange;
    public HandSlapController? HandSlapController;
    public Vector2 tempPos;

    private HandSlapPlayer? Attacker => IsPlayer1Turn ? Player1 : Player2;
    private HandSlapPlayer? Defender => IsPlayer1Turn ? Player2 : Player1;

    protected override void OnStart()
    {
        HandSlapController = SceneObject.GetComponentInParent<HandSlapController>();
        SetTurn(IsPlayer1Turn);
    }

    public void SetTurn(bool value)
    {
        IsPlayer1Turn = value;
        MoveTo(new Vector2(0f, value ? Shift : -Shift));
        Player1?.SetTurn(value);
        Player2?.SetTurn(!value);
    }

    /// <summary>The attacker's slap reaches the defender's spot: it lands unless the defender's hand is away.</summary>
    public void CheckSlap()
    {
        if (Attacker is null || Defender is not { } defender) return;
        if (defender.IsMove)
        {
            StartRoutine(ChangeTurn());
            return;
        }
        Score();
        defender.Slapped();
    }

    /// <summary>A defender pulled away: with no slap out, that flinch gives the attacker a point.</summary>
    public void CheckDodge()
    {
        if (Attacker is { IsMove: false }) Score();
    }

    private void Score()
    {
        Log.Info(IsPlayer1Turn ? "Red + score" : "Blue + score");
        HandSlapController?.UpdateScore(IsPlayer1Turn, 1);
    }

    private IEnumerator ChangeTurn()
    {
        SetTurn(!IsPlayer1Turn);
        IsChange = true;
        PausePanel?.SetActive(true);
        yield return Wait.Seconds(PauseSeconds);
        PausePanel?.SetActive(false);
        IsChange = false;
    }

    private void MoveTo(Vector2 target)
    {
        tempPos = target;
        StartRoutine(HandSlapMotion.Towards(() => Transform.Position, p => Transform.Position = p, target, ShiftSpeed, StepInterval, () => tempPos));
    }
}
