/// <summary>Where the in-game display puts the score panel and the exit button for a mode.</summary>
public enum InGameLayout
{
    Center = 0,
    Border = 1,
    Border_HidenScore = 2,
}
