namespace Cindral.Engine.Store;

/// <summary>What the store holds under a protected value's key: nothing, the value, or a text that does not decode.</summary>
internal enum Finding
{
    Absent,
    Decoded,
    Undecodable,
}
