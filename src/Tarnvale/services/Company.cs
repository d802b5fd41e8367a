namespace Ostrel;

/// <summary>Which of the maker's labels publishes the game; chooses the built-in privacy text.</summary>
public enum Company { Ostrel = 0, Quell = 1 }
