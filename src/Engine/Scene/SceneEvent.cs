using Cindral.Engine.Hosting;

namespace Cindral.Engine.Scene;

/// <summary>
/// The handlers of one of the rules' static events, kept by the running scene so that they
/// go when it unloads. <typeparamref name="TOwner"/> is the class that declares the event,
/// so each event has its own handlers.
/// </summary>
public static class SceneEvent<TOwner, THandler> where THandler : Delegate
{
    /// <summary>The running scene's handlers, to invoke; null when nobody listens.</summary>
    public static THandler? Handlers => GameHost.Current.Scene.Shared.Find<Holder>()?.handlers;

    public static void Add(THandler? handler)
    {
        var holder = GameHost.Current.Scene.Shared.Get<Holder>();
        holder.handlers = (THandler?)Delegate.Combine(holder.handlers, handler);
    }

    public static void Remove(THandler? handler)
    {
        if (GameHost.Current.Scene.Shared.Find<Holder>() is { } holder)
            holder.handlers = (THandler?)Delegate.Remove(holder.handlers, handler);
    }

    private sealed class Holder
    {
        public THandler? handlers;
    }
}
