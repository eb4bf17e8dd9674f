/*
 * Holds one line of a story dungeon's speech; as a record, equal texts compare equal.
 */
namespace Brenmor.DataConfigGame;

public sealed record SpeechLine(string Text);
