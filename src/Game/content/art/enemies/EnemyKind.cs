using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Enemies;

/// <summary>One kind of enemy: how its figure is built (and its boss's trappings) and what it carries.</summary>
internal abstract class EnemyKind
{
    public abstract string Name { get; }

    /// <summary>Adds the figure's parts; <see cref="Figure.Champion"/> says whether this is the boss.</summary>
    public abstract void Shape(Figure f);

    public abstract IReadOnlyList<Model> Weapons();

    public virtual IReadOnlyList<Model> Shields() => [];

    public Rig Build(float scale, bool champion)
    {
        var figure = new Figure(scale, champion);
        Shape(figure);
        return figure.Finish(champion ? $"{Name}-boss" : Name);
    }
}
