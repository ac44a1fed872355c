using Cindral.Engine.Graphics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A level's colours: its sky and ground, its roads, its slot pads and its coin box.</summary>
internal sealed record LevelStyle(Color Sky, Color Ground, Color Road, Color RoadEdge, PadStyle Pad, ChestStyle Chest);
