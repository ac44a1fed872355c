namespace Cindral.Game.Core;

/// <summary>What the catalogue of stored keys tells of each entry, whatever kind of value it keeps.</summary>
public interface IStoredKey
{
    /// <summary>The key in the store; for a family, its pattern, with the parameter in capitals.</summary>
    string Name { get; }

    StoreLayer Layer { get; }

    /// <summary>The kind of value kept.</summary>
    Type ValueType { get; }

    /// <summary>The type that reads and writes it.</summary>
    Type Owner { get; }
}
