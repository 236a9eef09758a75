using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>What the ball and the keeper share in reading a finger: its point on the pitch and how much its moves count.</summary>
public static class PenaltyKicksTouch
{
    /// <summary>
    /// While the match is on and <paramref name="reader"/> is armed, hands it each of this frame's touches with its
    /// pitch point: all but the fingers that went down on <paramref name="other"/>'s half.
    /// </summary>
    public static void Read(Camera camera, PenaltyKicksInput other, IPenaltyKicksFinger reader)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        foreach (var touch in Input.Touches)
        {
            if (!reader.Armed) return;
            if (!other.Holds(touch.FingerId)) reader.Follow(touch, PlayPoint(camera, touch.Position));
        }
    }

    /// <summary>The pitch point under a screen point, as the turned view shows it.</summary>
    public static Vector3 PlayPoint(Camera camera, Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, 0f)) with { Z = 0f };

    /// <summary><paramref name="cursorGain"/> for a side cursor, whose steps are fixed by its speed; 1 for a real finger.</summary>
    public static float Gain(int fingerId, float cursorGain) => IsCursor(fingerId) ? cursorGain : 1f;

    private static bool IsCursor(int fingerId) => fingerId is SideControls.RedCursorFinger or SideControls.BlueCursorFinger;

    /// <summary>
    /// The gain for one step of a flick. A side cursor's step is its speed times the frame's length, so it is taken
    /// as if the frame were a 60th of a second: a slow window does not make the same keys kick harder.
    /// </summary>
    public static float StepGain(Touch touch, float cursorGain)
    {
        if (!IsCursor(touch.FingerId)) return 1f;
        return touch.DeltaTime > 0f ? cursorGain * ReferenceFrame / touch.DeltaTime : cursorGain;
    }

    private const float ReferenceFrame = 1f / 60f;

    /// <summary>
    /// <paramref name="fingerId"/> if that finger is still the one that went down earlier; -1 once it has lifted
    /// unseen, or when a new press reuses its id, so a new press can be followed.
    /// </summary>
    public static int StillDown(int fingerId)
    {
        foreach (var touch in Input.Touches)
            if (touch.FingerId == fingerId) return touch.Phase == TouchPhase.Began ? -1 : fingerId;
        return -1;
    }
}
