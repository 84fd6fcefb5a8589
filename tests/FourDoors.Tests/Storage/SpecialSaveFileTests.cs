/*
 * Checks what the store does when its save path holds a FIFO, a socket, a device or a link.
 * Special kinds must be set aside without being opened, while a link is read through and then
 * replaced by a regular file at the next flush. Make plants the special file, and the store is
 * constructed on another task because opening the wrong kind could block forever. ReleaseReader
 * frees such a stuck task before the test fails.
 */
using System.Diagnostics;
using System.Net.Sockets;
using FourDoors.Runtime.Files;
using FourDoors.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>A save path that names something other than a file of bytes.</summary>
public sealed class SpecialSaveFileTests : IDisposable
{
    /// <summary>
    /// AsideName is this moment in UTC, so both must change together.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 23, 8, 15, 0, TimeSpan.Zero);
    private const string AsideName = "progress.json.damaged-20261223T081500Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// Set only by the socket case and null in the others; held here so that the socket stays open
    /// until the test ends.
    /// </summary>
    private Socket? socket;

    public void Dispose()
    {
        socket?.Dispose();
        folder.Dispose();
    }

    private string SavePath => folder.File(ProgressStore.FileName);

    /// <summary>
    /// These words also have to match what SpecialFile.Kind returns and what the log says, so they
    /// are more than labels.
    /// </summary>
    [LinuxTheory]
    [InlineData("a FIFO")]
    [InlineData("a socket")]
    [InlineData("a character device")]
    public void One_is_set_aside_unopened_and_a_new_game_starts(string kind)
    {
        Make(kind);

        // Opening a FIFO for reading waits until some writer opens it, so on the test's own thread
        // a faulty store would hang the run.
        var opening = Task.Run(() => new ProgressStore(folder.Path, log, new FixedClock(Moment)));
        if (!opening.Wait(TimeSpan.FromSeconds(10)))
        {
            ReleaseReader();
            Assert.Fail($"opening the store with {kind} as its save hung");
        }

        var store = opening.Result;
        Assert.Equal([AsideName], folder.Names());
        // The entry keeps its kind under the new name. For the device, the entry is a link and the
        // kind is that of its target.
        Assert.Equal(kind, SpecialFile.Kind(folder.File(AsideName)));
        Assert.Contains($"it is {kind}, not a regular file", Assert.Single(log.Errors));
        Assert.Contains(AsideName, log.Errors[0]);

        store.Write("CupToruSave", 2);
        store.Flush();

        // Opens the new save with the same log; the error count staying at one shows that it is
        // now an ordinary file.
        Assert.Equal(2, new ProgressStore(folder.Path, log).Read("CupToruSave"));
        Assert.Single(log.Errors);
    }

    [LinuxFact]
    public void A_link_to_a_save_file_is_read_through_it()
    {
        var real = folder.File("kept.json");
        File.WriteAllText(real, """{"CupToruSave": 3}""");
        File.CreateSymbolicLink(SavePath, real);

        var store = new ProgressStore(folder.Path, log);

        Assert.Equal(3, store.Read("CupToruSave"));
        Assert.Empty(log.Errors);
    }

    [LinuxTheory]
    [InlineData("symbolic", "is a link to ")]
    [InlineData("hard", "is one of 2 names of one file (a hard link)")]
    public void A_linked_save_is_replaced_by_a_file_of_its_own_at_the_next_save_and_that_is_logged(string link, string said)
    {
        var real = folder.File("kept.json");
        File.WriteAllText(real, """{"CupToruSave": 3}""");
        if (link == "symbolic")
        {
            File.CreateSymbolicLink(SavePath, real);
        }
        else
        {
            // Without -s, ln makes a hard link, a second name for the same file, which is why the
            // message counts 2 names.
            using var ln = Process.Start("ln", [real, SavePath]);
            ln.WaitForExit();
            Assert.Equal(0, ln.ExitCode);
        }

        var store = new ProgressStore(folder.Path, log);
        store.Write("CupToruSave", 4);
        Assert.True(store.Flush());

        // The old content under the other name shows that the flush did not write through the
        // link.
        Assert.Equal("""{"CupToruSave": 3}""", File.ReadAllText(real));
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        Assert.Equal(4, new ProgressStore(folder.Path, log).Read("CupToruSave"));
        // The second store above shares this log, so a single line also means that the replaced
        // save is no longer reported as a link.
        var line = Assert.Single(log.Errors);
        Assert.Contains($"The saved game {SavePath} {said}", line);
        Assert.Contains("replaces the link with a file of its own", line);
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "a FIFO":
                using (var mkfifo = Process.Start("mkfifo", SavePath))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "a socket":
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry at the path.
                socket.Bind(new UnixDomainSocketEndPoint(SavePath));
                break;
            default:
                // Endless zeros: a reader that tried would never reach the end.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
        }
    }

    /// <summary>Lets a store stuck opening the FIFO go, so a failed test does not hang the run.</summary>
    private void ReleaseReader()
    {
        // The store may already have moved the entry, and opening any other kind for writing would
        // serve no purpose here.
        if (File.Exists(SavePath) && SpecialFile.Kind(SavePath) == "a FIFO")
        {
            // Opening the writing end lets the waiting reader through, and closing it at once
            // gives that reader the end of the file.
            using var writer = new FileStream(SavePath, FileMode.Open, FileAccess.Write);
        }
    }
}
