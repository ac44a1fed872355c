using System.Runtime.CompilerServices;

namespace Cindral.Engine.Hosting;

/// <summary>
/// The services a running game was started with, one per type: its progress store, wall
/// clock, dice, sound device, text measurer and log sink, and the game's own. Whoever starts
/// the game registers each of them; nothing here is made on first read, so a start that
/// forgot one fails at the read, naming it, instead of playing on with a stand-in.
/// </summary>
public sealed class ServiceTable
{
    private readonly TypeTable _services = new();

    /// <summary>Registers <paramref name="service"/> as the game's <typeparamref name="T"/>, in place of any before it.</summary>
    public T Register<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        return _services.Set(service);
    }

    /// <summary>The game's <typeparamref name="T"/>.</summary>
    /// <exception cref="MissingServiceException">None was registered.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Require<T>() where T : class => _services.Find<T>() ?? Missing<T>();

    private static T Missing<T>() => throw new MissingServiceException(typeof(T));
}
