namespace Cindral.Engine.Scene;

/// <summary>Which of several objects of one kind a scene keeps as the one <c>Instance</c>.</summary>
public enum SingletonRule
{
    /// <summary>The first one stays while it lives; later ones are ignored.</summary>
    First,

    /// <summary>Each new one takes over (the framework services).</summary>
    Latest,
}
