namespace Cindral.Engine.Scene;

/// <summary>
/// An authored object tree that the game copies. The tree is built by its factory, so
/// every copy owns its own lists and arrays; <see cref="Sample"/> is one built tree that
/// is never switched on, for reading authored values without making a copy.
/// </summary>
public sealed class Template(Scene scene, string name, Func<Scene, GameObject> build)
{
    private GameObject? _sample;

    public string name { get; } = name;

    /// <summary>The authored tree as it stands in the scene's store of templates; its behaviours never run.</summary>
    public GameObject Sample => _sample ??= scene.BuildTemplateSample(this);

    internal GameObject Build() => build(scene);

    public T? GetComponent<T>() where T : class => Sample.GetComponent<T>();
}
