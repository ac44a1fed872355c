using System.Runtime.InteropServices;
using System.Text.Json;
using Cindral.Engine.Logging;
using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>
/// The board as it is kept between runs, under <see cref="StoredKeys.SavedBoard"/>: read once when the game
/// starts, and written whenever it differs from what was last written, so an unchanged board
/// costs a flush nothing.
/// </summary>
public sealed class SavedBoard
{
    /// <summary>The document of an empty board, what a game that has never saved one reads.</summary>
    public const string Empty = "{\"listPlanes\":[],\"listBoxes\":[]}";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private List<Entry> _written = [];
    private List<Entry> _taken = [];

    /// <summary>Whether the board has been put back from the store; until then it holds nothing worth writing.</summary>
    public bool Loaded { get; set; }

    /// <summary>Stores the board when it changed since the last write; true when it did.</summary>
    public bool WriteIfChanged(ParkingManager board)
    {
        if (!Loaded) return false;
        Take(board, _taken);
        if (CollectionsMarshal.AsSpan(_taken).SequenceEqual(CollectionsMarshal.AsSpan(_written))) return false;
        StoredKeys.SavedBoard.Set(JsonSerializer.Serialize(Document(_taken), Json));
        (_written, _taken) = (_taken, _written);
        return true;
    }

    /// <summary>The saved board; one that does not read is kept aside, so it is never overwritten unseen, and the board starts empty.</summary>
    public static SaveObject Read()
    {
        var text = StoredKeys.SavedBoard.Get();
        try
        {
            return JsonSerializer.Deserialize<SaveObject>(text, Json) ?? new SaveObject();
        }
        catch (JsonException e)
        {
            Log.Error($"the saved board does not read ({e.Message}); kept aside, the board starts empty");
            KeepAside();
            return new SaveObject();
        }
    }

    /// <summary>Keeps the stored document as it is under another key, before the board it could not fully give is written over it.</summary>
    public static void KeepAside()
    {
        StoredKeys.SavedBoardUnreadable.Set(StoredKeys.SavedBoard.Get());
        Engine.Store.PlayerPrefs.Save();
    }

    /// <summary>
    /// Towers, then gift boxes, in the order of their places. A place a merge completes on holds
    /// the merged tower already, and the tower merging away is gone; a tower called home is home.
    /// </summary>
    private static void Take(ParkingManager board, List<Entry> into)
    {
        into.Clear();
        for (var i = 0; i < board.places.Count; i++)
        {
            var place = board.places[i];
            if (place.arrivingLevel > 0)
            {
                into.Add(new Entry(false, place.arrivingLevel, false, i, 0));
                continue;
            }
            var (plane, box) = place.GetOccupant();
            if (plane is not null)
            {
                if (!plane.IsMerging) into.Add(new Entry(false, plane.level, plane.flying && plane.flyPlane is not { returning: true }, i, plane.ShootSlotIndex));
            }
            else if (box is not null) into.Add(new Entry(true, box.planeIndex + 1, false, i, 0));
        }
    }

    private static SaveObject Document(List<Entry> entries)
    {
        var saved = new SaveObject();
        foreach (var e in entries)
        {
            if (e.Box) saved.listBoxes.Add(new BoxObject { planeLevel = e.Level, parkingIndex = e.ParkingIndex });
            else saved.listPlanes.Add(new PlaneObject { level = e.Level, flying = e.Flying, parkingIndex = e.ParkingIndex, shootingIndex = e.ShootingIndex });
        }
        return saved;
    }

    private readonly record struct Entry(bool Box, int Level, bool Flying, int ParkingIndex, int ShootingIndex);
}
