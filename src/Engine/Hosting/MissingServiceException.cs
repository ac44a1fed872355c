namespace Cindral.Engine.Hosting;

/// <summary>
/// A game read a service its host was never given: whoever started it (the window, the
/// simulator, a test) forgot to register one. It names the service, so the start can be mended.
/// </summary>
public sealed class MissingServiceException(Type service)
    : InvalidOperationException($"No {NameOf(service)} was registered on this game's host: whoever starts a game registers every service it reads")
{
    /// <summary>The type the service is registered and read under.</summary>
    public Type Service { get; } = service;

    private static string NameOf(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
        : type.Name;
}
