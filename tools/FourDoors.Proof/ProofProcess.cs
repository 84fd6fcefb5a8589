using System.Diagnostics;

namespace FourDoors.Proof;

/// <summary>This proof tool run again as a process of its own, for what must happen in a fresh
/// process: a game cut short by SIGKILL, a start on the save it left.</summary>
public static class ProofProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>Exit code of a process that SIGKILL ended (128 + 9).</summary>
    public const int Killed = 137;

    public static Result Run(params IEnumerable<string> arguments)
    {
        var info = Start();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Result(-1, output.Result, $"did not end within {Limit.TotalSeconds} s\n{errors.Result}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The tool's own launcher when it runs as one, else the dotnet host on the tool's assembly
    /// (as it runs inside the test suite).</summary>
    private static ProcessStartInfo Start()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "FourDoors.Proof")
        {
            return new ProcessStartInfo(self) { UseShellExecute = false };
        }

        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var info = new ProcessStartInfo(host) { UseShellExecute = false };
        info.ArgumentList.Add(typeof(ProofProcess).Assembly.Location);
        return info;
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string Said => (Output + Errors).Trim();
    }
}
