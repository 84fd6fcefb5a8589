using System.Diagnostics;

namespace FourDoors.Tests.Desktop;

/// <summary>Runs the built game (FourDoors.dll, copied beside the tests) as its own process, the way
/// a player or the CI starts it, optionally in the test run's virtual display.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "FourDoors.dll");

    /// <summary>The dotnet host that runs the tests, to start the game with.</summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs a shell script that starts the game itself (and drives it with xdotool, say) on
    /// the test run's virtual display, with the game's own content unless <paramref name="content"/>
    /// names a folder; its exit code.</summary>
    public static int RunShellInVirtualDisplay(string scriptFile, string? content = null)
    {
        var info = new ProcessStartInfo("bash") { UseShellExecute = false };
        info.ArgumentList.Add(scriptFile);
        info.Environment["DISPLAY"] = VirtualDisplay.Shared.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (content is null)
        {
            info.Environment.Remove("FOURDOORS_CONTENT");
        }
        else
        {
            info.Environment["FOURDOORS_CONTENT"] = content;
        }

        using var process = Process.Start(info)!;
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the script {scriptFile} did not end within {Limit.TotalSeconds} s");
        }

        return process.ExitCode;
    }

    public static Result Run(
        IEnumerable<string> args,
        bool inVirtualDisplay = false,
        Action<IDictionary<string, string?>>? environment = null,
        string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        if (inVirtualDisplay)
        {
            info.Environment["DISPLAY"] = VirtualDisplay.Shared.Name;
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        info.ArgumentList.Add(Dll);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        environment?.Invoke(info.Environment);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Limit.TotalSeconds} s: {string.Join(' ', info.ArgumentList)}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }
}
