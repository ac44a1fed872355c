using System.Runtime.CompilerServices;
using Cindral.Engine.Hosting;

namespace Cindral.Engine.Scene;

/// <summary>The one live <typeparamref name="T"/> of the running scene, as every game <c>Instance</c> reads it.</summary>
public static class Singleton<T> where T : Component
{
    public static T? Instance
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => GameHost.Current.Scene.Singletons.Get<T>();
    }
}
