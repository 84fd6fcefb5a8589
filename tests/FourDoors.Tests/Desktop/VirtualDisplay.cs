using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace FourDoors.Tests.Desktop;

/// <summary>The one Xvfb server every window test of this run draws into. It is started on first use
/// with <c>-displayfd</c>, so the server itself picks a free display number and reports it when it is
/// ready to take clients (no guessed numbers, no lock races), and it is stopped when the test process
/// ends. A watchdog shell holds a pipe from the test process: if that process dies without cleaning up,
/// the pipe closes and the watchdog stops the server, so no Xvfb outlives the run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Room for a 1080 x 1920 window.</summary>
    public const string Screen = "1200x2000x24";

    private const int Attempts = 3;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(10);

    private static readonly Lazy<VirtualDisplay> SharedDisplay = new(StartShared, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Process server;
    private readonly Process watchdog;

    private VirtualDisplay(Process server, Process watchdog, string name)
    {
        this.server = server;
        this.watchdog = watchdog;
        Name = name;
    }

    /// <summary>The display every window test uses; throws, with what Xvfb said, if it could not start.</summary>
    public static VirtualDisplay Shared => SharedDisplay.Value;

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Name { get; }

    public void Dispose()
    {
        // Closing the pipe is the watchdog's cue: it stops the server with SIGTERM, which lets Xvfb
        // remove its socket and lock file, and waits for it.
        watchdog.StandardInput.Close();
        if (!watchdog.WaitForExit(StopLimit))
        {
            watchdog.Kill(entireProcessTree: true);
        }

        if (!server.WaitForExit(StopLimit))
        {
            server.Kill();
            server.WaitForExit();
        }

        watchdog.Dispose();
        server.Dispose();
    }

    private static VirtualDisplay StartShared()
    {
        var failures = new List<string>();
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var (display, failure) = TryStart();
            if (display is not null)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
                return display;
            }

            failures.Add($"attempt {attempt}: {failure}");
        }

        throw new InvalidOperationException($"the virtual display (Xvfb) did not start:\n{string.Join('\n', failures)}");
    }

    private static (VirtualDisplay? Display, string Failure) TryStart()
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        Process server;
        try
        {
            server = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (null, $"Xvfb could not be run ({e.Message}); install the xvfb package");
        }

        var said = new StringBuilder();
        server.ErrorDataReceived += (_, e) =>
        {
            lock (said)
            {
                said.AppendLine(e.Data);
            }
        };
        server.BeginErrorReadLine();
        var watchdog = Watch(server.Id);

        // Xvfb writes its display number once it accepts clients; end of output means it gave up.
        var line = server.StandardOutput.ReadLineAsync();
        var ready = line.Wait(StartLimit) && int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        if (ready)
        {
            return (new VirtualDisplay(server, watchdog, ":" + line.Result), "");
        }

        var why = line.IsCompleted && server.WaitForExit(StopLimit)
            ? $"Xvfb exited with {server.ExitCode}"
            : $"Xvfb gave no display number within {StartLimit.TotalSeconds} s";
        new VirtualDisplay(server, watchdog, "").Dispose();
        string output;
        lock (said)
        {
            output = said.ToString().Trim();
        }

        return (null, output.Length == 0 ? why : $"{why}: {output}");
    }

    /// <summary>A shell that waits on a pipe from this process and stops the server when the pipe
    /// closes: when <see cref="Dispose"/> closes it, or when this process dies.</summary>
    private static Process Watch(int serverId)
    {
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-c", "read -r _; kill \"$1\" 2>/dev/null", "watchdog", serverId.ToString(CultureInfo.InvariantCulture) })
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info)!;
    }
}
