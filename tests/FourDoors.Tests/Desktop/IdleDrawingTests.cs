using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>A player's window that only waits (the title once its logo has settled, while the
/// stand-in video loads for 3 s) does not redraw the same frame: drawing with the software
/// renderer costs several cores a frame, so a redrawing game shows here as hundreds of percent.</summary>
[Collection(VirtualDisplayCollection.Name)]
public class IdleDrawingTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-idle-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void The_title_waiting_for_the_video_uses_next_to_no_CPU_and_comes_to_rest()
    {
        var data = Path.Combine(work, "data");
        var warm = Path.Combine(work, "warm.txt");
        File.WriteAllText(warm, "wait-idle\n");
        // The title's pictures are made once first, so only drawing is measured.
        var filled = GameProcess.Run(["--script", warm, "--size", "540x960", "--data-dir", data], inVirtualDisplay: true, environment: env => env.Remove("FOURDOORS_CONTENT"));
        Assert.True(filled.ExitCode == 0, filled.ToString());

        var script = $"""
            "{GameProcess.Dotnet}" "{GameProcess.Dll}" --size 540x960 --verbose --data-dir "{data}" >"{work}/out" 2>&1 &
            game=$!
            for i in $(seq 300); do grep -q "first frame drawn" "{work}/out" && break; sleep 0.1; done
            sleep 1.4
            set -- $(cut -d' ' -f14,15 /proc/$game/stat); before=$(($1 + $2))
            sleep 1
            set -- $(cut -d' ' -f14,15 /proc/$game/stat); after=$(($1 + $2))
            echo "cpu ticks $((after - before)) of $(getconf CLK_TCK) a second" >"{work}/cpu"
            for i in $(seq 100); do grep -q "first still frame" "{work}/out" && break; sleep 0.1; done
            kill $game
            wait $game
            exit 0
            """;
        var file = Path.Combine(work, "idle.sh");
        File.WriteAllText(file, script);
        _ = GameProcess.RunShellInVirtualDisplay(file);

        var output = File.ReadAllText(Path.Combine(work, "out"));
        var cpu = File.ReadAllText(Path.Combine(work, "cpu")).Split(' ');
        var share = double.Parse(cpu[2]) / double.Parse(cpu[4]);
        Assert.True(share < 0.3, $"the waiting title used {share:P0} of a core\n{output}");
        Assert.Contains("first still frame after", output);
    }
}
