using Cindral.Desktop.Rendering;
using Cindral.Engine.Audio;
using Cindral.Engine.Hosting;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>A game started in its shown window (<see cref="StartUp"/>): what it plays with, let go when it closes.</summary>
/// <param name="playing">The session's game entered on this thread, left last.</param>
internal sealed class StartedGame(GameSession session, FontLibrary fonts, SceneRenderer renderer, IAudioDevice audio, WindowKeeper window, GameHost.Scope playing) : IDisposable
{
    public GameSession Session { get; } = session;

    public FontLibrary Fonts { get; } = fonts;

    public SceneRenderer Renderer { get; } = renderer;

    public IAudioDevice Audio { get; } = audio;

    public WindowKeeper Window { get; } = window;

    /// <summary>Closes the window, what was drawn and played with it let go first.</summary>
    public void Dispose()
    {
        Renderer.Dispose();
        (Audio as IDisposable)?.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
        playing.Dispose();
    }
}
