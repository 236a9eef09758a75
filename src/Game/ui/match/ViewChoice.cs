namespace Vyx;

/// <summary>
/// How a match is shown: <see cref="Table"/> face to face on the portrait canvas (red at the bottom, blue at the
/// top), <see cref="Desk"/> turned a quarter to fill a landscape screen side by side (red on the left, blue on the
/// right), or <see cref="Auto"/>: the desk view while the window is wider than tall, the table view otherwise.
/// </summary>
public enum ViewChoice { Auto, Table, Desk }
