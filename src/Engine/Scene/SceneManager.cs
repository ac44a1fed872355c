using Cindral.Engine.Hosting;

namespace Cindral.Engine.Scene;

/// <summary>The rules' way to change scenes in the running game.</summary>
public static class SceneManager
{
    /// <summary>Replaces the scene being played with the one of <paramref name="buildIndex"/>, at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => GameHost.Current.LoadScene(buildIndex);
}
