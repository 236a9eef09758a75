namespace Vyx;

/// <summary>The tic-tac-toe brain scoring only the first finished line, in line order: 10 for the brain's, -10 for the opponent's.</summary>
public sealed class DTNTicTacToeBrain2 : DTNTicTacToeBrain
{
    private protected override bool FirstLineForm => true;
}
