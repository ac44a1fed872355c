namespace Cindral.Desktop.Tests.Window;

public sealed class ScaledDesktopTests
{
    // A socket left behind by a killed server keeps its display number taken for later runs on the machine.
    [SkippableFact]
    public void A_scaled_desktop_once_ended_leaves_no_socket_of_its_server_behind()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "no Xvfb to make a scaled desktop with");
        string socket;
        DateTime made;
        using (var desktop = ScaledDesktop.Start(2))
        {
            socket = $"/tmp/.X11-unix/X{desktop.Display.TrimStart(':')}";
            Assert.True(File.Exists(socket), $"no socket at {socket}");
            made = File.GetLastWriteTimeUtc(socket);
        }

        // A server started since may have taken the number: its socket is another.
        Assert.False(File.Exists(socket) && File.GetLastWriteTimeUtc(socket) == made, $"{socket} was left behind");
    }
}
