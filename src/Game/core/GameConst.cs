namespace Vyx;

/// <summary>Fixed numbers shared by the screens.</summary>
public static class GameConst
{
    public const int minStateBot = 0;
    public const int maxStateBot = 2;
}
