namespace Brenmor.DataConfigGame;

/// <summary>One simulated rival's name.</summary>
public sealed record ListPlayerNickname(int ID, string Nickname);
