using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The winner's announcement, full screen in the winner's colour, from the end of a decided match until home
/// opens; a left match shows nothing. When it closes during a tournament, it hands the result to the tournament.
/// </summary>
public sealed class ResultPanel : Component
{
    public const string RedWins = "红色赢";
    public const string BlueWins = "蓝色赢";
    public const string Draw = "PEACE!";

    public UIText? resultText;

    /// <summary>The same words turned to face the top player.</summary>
    public UIText? resultTextTop;

    public GamePlayer winner;

    private UIPicture? _background;

    protected override void OnCreate()
    {
        resultText ??= GetComponentInChildren<UIText>(includeInactive: true);
        _background = GetComponent<UIPicture>();
        var hub = UIManagerVyx.Instance;
        hub.OnEndModeGame += Result;
        hub.OpenHome += Hide;
        SceneObject.SetActive(false);
    }

    public void Result(GamePlayer _player)
    {
        var manager = VyxManager.Instance;
        switch (_player)
        {
            case GamePlayer.P1: Show(RedWins, manager.colorP1); break;
            case GamePlayer.P2: Show(BlueWins, manager.colorP2); break;
            case GamePlayer.Peace: Show(Draw, Blend(manager.colorP1, manager.colorP2)); break;
            case GamePlayer.None: break;
            default: SceneObject.SetActive(true); break;
        }
        winner = _player;
    }

    /// <summary>The halfway blend of two colours, channel by channel, fully opaque.</summary>
    public static Color Blend(Color a, Color b) =>
        Color.FromFloats((a.Rf + b.Rf) / 2f, (a.Gf + b.Gf) / 2f, (a.Bf + b.Bf) / 2f);

    private void Show(string text, Color color)
    {
        if (_background is not null) _background.Color = color;
        SceneObject.SetActive(true);
        foreach (var t in new[] { resultText, resultTextTop })
        {
            if (t is null) continue;
            t.Text = text;
            t.Transform.TweenPunchScale(new Vector3(0.2f), 0.5f, vibrato: 4, elasticity: 0.4f);
        }
    }

    private void Hide()
    {
        if (!SceneObject.ActiveSelf) return;
        SceneObject.SetActive(false);
        if (VyxManager.Instance.isPlayTournament) UIManagerVyx.Instance.OnSaveGameTournament?.Invoke(winner);
    }
}
