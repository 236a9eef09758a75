using System.Globalization;
using Vyx.Engine;

namespace Vyx;

/// <summary>One side's win count in a tournament, with the cup of the side in the lead.</summary>
public sealed class TournamentPlayerProcess : Component
{
    public GamePlayer playerID = GamePlayer.P1;
    public UIText? CountText;
    public UIPicture? CupImage;

    public void SetCountWin(int count)
    {
        if (CountText is null) return;
        CountText.SceneObject.SetActive(true);
        CountText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCupImageActive(bool active) => CupImage?.SceneObject.SetActive(active);

    /// <summary>Hides the count and the cup, as before the first game.</summary>
    public void Clear()
    {
        CountText?.SceneObject.SetActive(false);
        SetCupImageActive(false);
    }
}
