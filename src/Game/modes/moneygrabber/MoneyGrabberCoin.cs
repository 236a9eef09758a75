namespace Vyx;

/// <summary>A coin: pulled like any item and never torn, however many hands pull it.</summary>
public sealed class MoneyGrabberCoin : MoneyGrabberObject;
