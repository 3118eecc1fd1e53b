namespace Tavrin.Game;

public enum GameMode { None, OnlineBattle, LocalBattle, Stage, Max }

public enum GameState { None, Ready, Play, Pause, GameOver, Max }

/// <summary>Win and Lose are seen from the local player of an online battle; LeftWin and RightWin end a local one.</summary>
public enum GameResult { None, Win, Lose, Draw, LeftWin, RightWin, Max }

public enum SortType { Grade, Level }
