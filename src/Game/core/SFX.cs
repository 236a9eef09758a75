/// <summary>The shell's sound effects.</summary>
public enum SFX
{
    None = 0,
    Button = 1,
    Win = 2,
    Lose = 3,
    Peace = 4,
    Countdown = 5,
    EndCountdown = 6,
    ClickStart = 7,
}
