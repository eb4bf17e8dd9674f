/*
 * Tells which PreferenceValue field holds the value; a getter of another kind answers its default.
 */
namespace Brenmor.Engine.Storage;

internal enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
