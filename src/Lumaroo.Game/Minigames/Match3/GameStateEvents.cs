namespace Lumaroo.Minigames.Match3;

/// <summary>The driver's argument-less state events.</summary>
public delegate void GameStateEvents();
