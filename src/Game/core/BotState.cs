/// <summary>The bot's difficulty; modes index their tuning tables with it.</summary>
public enum BotState
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
