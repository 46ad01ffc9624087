namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>A finished line: the word read forwards with its cells, and read backwards with its cells.</summary>
public sealed record WordSelection(
    string ForwardWord, List<GridPosition> ForwardPositions, string ReverseWord, List<GridPosition> ReversePositions);
