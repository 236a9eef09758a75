namespace Vyx;

/// <summary>A named 3 by 3 board of ticks.</summary>
public sealed class Board(string id)
{
    public string IDCase = id;
    public bool showBoard = true;
    public int rows = 3;
    public int columns = 3;
    public TickType[,] board = new TickType[3, 3];
}
