using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>How a level's coin box looks: the body and the bands and latch on it.</summary>
internal sealed record ChestStyle(Color Body, Color Trim);

/// <summary>The coin box: a chest full of coins and its lid, which turns about a hinge along the back edge.</summary>
internal static class CoinChest
{
    private const float Width = 1.3f, Height = 0.62f, Depth = 0.9f, LidHeight = 0.2f, Dome = 0.32f;

    private static readonly Color Coins = Palette.Gold;

    /// <summary>The lid's hinge from the chest's foot: the top of its back edge.</summary>
    public static readonly Vector3 Hinge = new(0, Height, Depth / 2);

    /// <summary>Where passing coins open the lid: a box over the chest.</summary>
    public static readonly Vector3 OpenSize = new(1.9f, 1.6f, 1.7f);

    public static Model Base(ChestStyle style, string name)
    {
        var chest = new PartList();
        chest.Box(new Vector3(0, Height / 2, 0), new Vector3(Width, Height, Depth), style.Body);
        chest.Box(new Vector3(0, 0.05f, 0), new Vector3(Width + 0.08f, 0.1f, Depth + 0.08f), Palette.Shift(style.Body, -0.35f));
        foreach (var x in new[] { -0.4f, 0.4f })
            chest.Box(new Vector3(x, Height / 2, 0), new Vector3(0.12f, Height + 0.01f, Depth + 0.03f), style.Trim);
        // Coins heaped inside show when the lid lifts.
        chest.Box(new Vector3(0, Height - 0.02f, 0), new Vector3(Width - 0.14f, 0.05f, Depth - 0.14f), Coins);
        chest.Ball(new Vector3(0, Height, 0), new Vector3(0.9f, 0.2f, 0.55f), Palette.Shift(Coins, 0.2f));
        chest.Box(new Vector3(0, Height - 0.14f, -Depth / 2 - 0.03f), new Vector3(0.2f, 0.22f, 0.06f), style.Trim);
        return chest.Build(name);
    }

    public static Model Lid(ChestStyle style, string name)
    {
        var lid = new PartList();
        var middle = new Vector3(0, 0, -Depth / 2);
        var acrossX = Turn.Z(90);
        lid.Box(middle + new Vector3(0, LidHeight / 2, 0), new Vector3(Width + 0.04f, LidHeight, Depth + 0.04f), Palette.Shift(style.Body, 0.1f));
        lid.Rod(middle + new Vector3(0, LidHeight, 0), new Vector3(Dome, Width + 0.04f, Depth + 0.04f), Palette.Shift(style.Body, 0.15f), acrossX);
        foreach (var x in new[] { -0.4f, 0.4f })
            lid.Rod(middle + new Vector3(x, LidHeight, 0), new Vector3(Dome + 0.04f, 0.12f, Depth + 0.08f), style.Trim, acrossX);
        lid.Box(middle + new Vector3(0, LidHeight / 2, -Depth / 2 - 0.03f), new Vector3(0.22f, 0.2f, 0.06f), style.Trim);
        return lid.Build(name);
    }
}
