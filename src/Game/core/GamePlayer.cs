/// <summary>A side of the table, or a match's outcome: red, blue (the bot's side), a draw, or nobody (left).</summary>
public enum GamePlayer
{
    None = 0,
    P1 = 1,
    P2 = 2,
    Peace = 3,
}
