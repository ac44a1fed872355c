namespace Cindral.Game.Core;

/// <summary>The board as it is kept between runs: its towers and its gift boxes, in the order of their places.</summary>
public sealed class SaveObject
{
    public List<PlaneObject> listPlanes = [];
    public List<BoxObject> listBoxes = [];
}

/// <summary>A tower of the saved board.</summary>
public sealed class PlaneObject
{
    public int level;
    public bool flying;
    public int parkingIndex;
    public int shootingIndex;
}

/// <summary>A gift box of the saved board.</summary>
public sealed class BoxObject
{
    public int planeLevel;
    public int parkingIndex;
}
