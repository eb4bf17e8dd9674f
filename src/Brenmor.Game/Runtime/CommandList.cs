namespace Brenmor;

/// <summary>One command of the developer console: its word, its number in the table and how many parameters it takes.</summary>
public sealed record CommandList(string CommandString, int IDCommand, int AmountParameter);
