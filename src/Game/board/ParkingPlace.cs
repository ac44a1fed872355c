using Cindral.Engine.Scene;

namespace Cindral.Game.Board;

/// <summary>One place of the merge board. Its occupant, a tower or a gift box, is the object attached under it.</summary>
public sealed class ParkingPlace : Behaviour
{
    public const string PlaneTag = "Plane";
    public const string BoxTag = "Box";

    public bool reserved;

    /// <summary>The level of the tower a completing merge brings here, 0 when none: a save meanwhile records the merge's result.</summary>
    public int arrivingLevel;

    public ParkingManager? manager;

    public bool IsEmpty() => Occupant(PlaneTag) is null && Occupant(BoxTag) is null;

    public Plane? GetPlane() => Occupant(PlaneTag)?.GetComponent<Plane>();

    public GiftBox? GetBox() => Occupant(BoxTag)?.GetComponent<GiftBox>();

    public void SetReserved(bool value)
    {
        reserved = value;
        if (!value) arrivingLevel = 0;
    }

    /// <summary>Holds the place for the tower of <paramref name="level"/> a merge is completing on it.</summary>
    public void ReserveForMerge(int level)
    {
        reserved = true;
        arrivingLevel = level;
    }

    public bool IsReserved() => reserved;

    /// <summary>
    /// The tower here and, when there is none, the gift box here, as <see cref="GetPlane"/> and <see cref="GetBox"/>
    /// give them, found in one look through what is attached: the saved board is taken every frame.
    /// </summary>
    public (Plane? plane, GiftBox? box) GetOccupant()
    {
        GameObject? tower = null;
        GameObject? box = null;
        foreach (var child in transform.children)
        {
            var attached = child.gameObject;
            if (attached.DestroyRequested) continue;
            if (tower is null && attached.tag == PlaneTag) tower = attached;
            else if (box is null && attached.tag == BoxTag) box = attached;
        }
        var plane = tower?.GetComponent<Plane>();
        return (plane, plane is null ? box?.GetComponent<GiftBox>() : null);
    }

    public void CheckAutoOpenGift() => GetBox()?.StartAutoOpen();

    public int GetPlaceIndex() => manager?.places.IndexOf(this) ?? -1;

    /// <summary>How many towers and boxes stand here; more than one is a broken board.</summary>
    public int CountOccupants()
    {
        var count = 0;
        foreach (var child in transform.children)
            if (IsOccupant(child.gameObject, PlaneTag) || IsOccupant(child.gameObject, BoxTag)) count++;
        return count;
    }

    /// <summary>The attached object with that tag; one on its way out no longer counts.</summary>
    private GameObject? Occupant(string tag)
    {
        foreach (var child in transform.children)
            if (IsOccupant(child.gameObject, tag)) return child.gameObject;
        return null;
    }

    private static bool IsOccupant(GameObject attached, string tag) => attached.tag == tag && !attached.DestroyRequested;
}
