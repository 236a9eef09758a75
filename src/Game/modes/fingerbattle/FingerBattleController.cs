using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A tapping race of two bars that fill the screen between them: every tap grows the tapper's bar by
/// <see cref="Percent"/> of the screen and shrinks the other's by as much, and the first bar to fill the screen
/// wins. Both sides press ready on the start overlay first; against the bot, blue taps at a fixed rhythm.
/// </summary>
public sealed class FingerBattleController : Component
{
    /// <summary>Seconds between two bot taps, by difficulty.</summary>
    private static readonly float[] BotSpeeds = [1.0f, 0.5f, 0.1f];

    /// <summary>Float steps of 0.05 do not add up to exactly 1, so a bar this close to full counts as full.</summary>
    private const float FullTolerance = 1e-3f;

    public float Percent = 0.05f;

    /// <summary>The bars: each one's vertical scale is its share of the screen.</summary>
    public Transform? Red, Blue;

    /// <summary>The bright seam where the bars meet, and the length of a full bar along y.</summary>
    public Transform? Seam;
    public float BarLength;

    public Color colorRed = Color.Red, colorBlue = Color.Blue;
    public SceneObject? StartPanel;
    public UIText? txt_Red, txt_Blue;
    public Button? btn_Red, btn_Blue;

    /// <summary>Each side's tap area over its half of the screen (its action key presses it too).</summary>
    public TouchArea? area_Red, area_Blue;

    public ParticleBurst? Confetti;
    public bool isShowBanner;
    public float speedBot;
    public bool isComPlaying;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnStartCountdown?.Invoke();
        manager.OnEndCountdown += OnEndCountdown;
        if (area_Red is not null) area_Red.Pressed += _ => PressSide(true);
        SetPvPOrCom();
    }

    public void SetPvPOrCom()
    {
        if (VyxManager.Instance.PvsP) SetPvP();
        else SetCom();
    }

    public void SetPvP()
    {
        if (area_Blue is not null) area_Blue.Pressed += _ => PressSide(false);
        btn_Red?.OnClick.Add(() => OnClickPlay(btn_Red));
        btn_Blue?.OnClick.Add(() => OnClickPlay(btn_Blue));
    }

    public void SetCom()
    {
        isComPlaying = true;
        int level = (int)VyxManager.Instance.botState;
        if (level >= 0 && level < BotSpeeds.Length) speedBot = BotSpeeds[level];
        btn_Red?.OnClick.Add(() => OnClickPlay(btn_Red));
        StartRoutine(BotRoutine());
    }

    /// <summary>A side's press: while the start overlay is up it presses that side's ready button, then it taps.</summary>
    public void PressSide(bool isRed)
    {
        if (StartPanel is { ActiveSelf: true })
        {
            (isRed ? btn_Red : btn_Blue)?.Click();
            return;
        }
        OnPress(isRed);
    }

    public void OnClickPlay(Button? btn)
    {
        isShowBanner = true;
        if (btn is not null) btn.Interactable = false;
        if (btn_Red is { Interactable: true } || btn_Blue is { Interactable: true })
        {
            AudioInGame.Instance?.Play(FingerBattleTemplate.TapSound);
            return;
        }
        StartPanel?.SetActive(false);
    }

    /// <summary>One tap. Play only counts taps: a bar that filled during the countdown would end the match before it began.</summary>
    public void OnPress(bool isRed)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Red is null || Blue is null) return;
        AudioInGame.Instance?.Play(FingerBattleTemplate.TapSound);
        float step = isRed ? Percent : -Percent;
        Red.LocalScale += new Vector3(0f, step, 0f);
        Blue.LocalScale -= new Vector3(0f, step, 0f);
        PlaceSeam();
        if (Red.LocalScale.Y >= 1f - FullTolerance) Win(GamePlayer.P1, colorRed);
        if (Blue.LocalScale.Y >= 1f - FullTolerance) Win(GamePlayer.P2, colorBlue);
    }

    public void OnEndCountdown() => VyxManager.Instance.gameState = GameState.PLAY;

    private void Win(GamePlayer winner, Color color)
    {
        if (Confetti is not null && VyxManager.Instance.gameState == GameState.PLAY)
        {
            Confetti.Transform.Position = Seam?.Position ?? Vector3.Zero;
            Confetti.Color = color;
            Confetti.Play();
        }
        VyxManager.Instance.OnEndModeGame(winner);
    }

    private void PlaceSeam()
    {
        if (Seam is null || Red is null) return;
        Seam.Position = Red.Position + new Vector3(0f, BarLength * Red.LocalScale.Y, 0f);
    }

    private IEnumerator BotRoutine()
    {
        var manager = VyxManager.Instance;
        while (true)
        {
            if (manager.gameState == GameState.PLAY && isComPlaying)
            {
                yield return Wait.Seconds(speedBot);
                OnClickPlay(btn_Blue);
                OnPress(false);
                continue;
            }
            yield return Wait.EndOfFrame;
            Log.Info($"Another state: {manager.gameState}");
            if (manager.gameState == GameState.END)
            {
                Log.Info($"End state: {manager.gameState}");
                yield break;
            }
        }
    }
}
