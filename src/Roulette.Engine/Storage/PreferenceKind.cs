/*
 * A one-byte tag that tells which of four value types applies.
 */
namespace Roulette.Engine;

internal enum PreferenceKind : byte
{
    Int,
    Long,
    Bool,
    String,
}
