namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>The three evaluations the brain can play by.</summary>
public enum BrainRules { TicTacToeSum, TicTacToeFirstLine, FourInRow }
