using Raylib_cs;

namespace Cindral.Desktop.Tests.Window;

/// <summary>The window tests of this process open and close the window one after another; none may find the display away.</summary>
[Collection(InProcessWindow.Name)]
public sealed class WindowReopeningTests
{
    [SkippableFact]
    public void A_window_opened_the_moment_the_last_one_closed_opens_and_draws()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display to open the window on: run the tests under xvfb-run, as .ci/run does");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Each close leaves the display without this process's window library as a client, the
        // moment a virtual display would start afresh in.
        for (var opening = 0; opening < 30; opening++)
        {
            Raylib.InitWindow(120, 90, "Cindral again");
            try
            {
                Assert.True(Raylib.IsWindowReady(), $"the window did not open the {opening + 1}th time");
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Red);
                Rlgl.DrawRenderBatchActive();
                var frame = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                Assert.Equal(Color.Red.R, Raylib.GetImageColor(frame, 60, 45).R);
                Raylib.UnloadImage(frame);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
    }
}
