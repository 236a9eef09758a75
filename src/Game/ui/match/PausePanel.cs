using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The pause card over a match, opened with Escape or a gamepad's Start instead of leaving at once. While it is up
/// the match is in <see cref="GameState.PAUSE"/>, game time is held and every sound is paused, and the keyboard
/// works the card: RESUME (Escape or Start again) goes back to where the match was; LEAVE leaves it as the exit
/// button does. The sides' cursors rest where they are while the card holds the time. The card takes the keys only
/// after a moment, so a player hammering an action key when the other pauses does not resume at once.
/// </summary>
public sealed class PausePanel : Component
{
    /// <summary>Real seconds after opening before the card's buttons take the keyboard.</summary>
    public const float KeysAfter = 0.75f;

    public Button? ResumeBtn, LeaveBtn;

    private TimeHold? _hold;
    private GameState _stateBefore;
    private bool _navigationBefore;

    public bool IsOpen => SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        ResumeBtn?.OnClick.Add(Resume);
        LeaveBtn?.OnClick.Add(Leave);
        // A match that ends some other way takes the card (and its hold) with it.
        UIManagerVyx.Instance.OpenHome += () =>
        {
            SceneObject.SetActive(false);
            Release();
        };
        SceneObject.SetActive(false);
    }

    /// <summary>Pauses the running match; does nothing when it is already paused.</summary>
    public void Open()
    {
        if (IsOpen) return;
        var manager = VyxManager.Instance;
        _stateBefore = manager.gameState;
        manager.gameState = GameState.PAUSE;
        _hold = Time.Hold();
        var ui = EngineLoop.Current.Ui;
        _navigationBefore = ui.KeyboardNavigation;
        ui.KeyboardNavigation = false;
        SceneObject.SetActive(true);
        StartRoutine(TakeKeysSoon());
    }

    private IEnumerator TakeKeysSoon()
    {
        yield return Wait.RealSeconds(KeysAfter);
        EngineLoop.Current.Ui.KeyboardNavigation = true;
    }

    /// <summary>Takes the card down and lets the match go on from where it stood.</summary>
    public void Resume()
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        Release();
        var manager = VyxManager.Instance;
        if (manager.gameState == GameState.PAUSE) manager.gameState = _stateBefore;
        EngineLoop.Current.Ui.KeyboardNavigation = _navigationBefore;
        SoundManager.Instance.Play(SFX.Button);
    }

    /// <summary>Leaves the match, with no result, as the in-game exit button does.</summary>
    public void Leave()
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        Release();
        VyxManager.Instance.gameState = _stateBefore;
        EngineLoop.Current.Ui.KeyboardNavigation = _navigationBefore;
        VyxManager.Instance.ExitMode();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _hold?.Release();
        _hold = null;
    }
}
