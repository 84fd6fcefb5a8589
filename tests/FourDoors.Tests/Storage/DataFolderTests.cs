/*
 * Checks the two steps that settle where saves go: Locate works out a path from the explicit
 * folder, the system, the environment and the home folder, and Prepare creates that folder or
 * reports why it could not. Locate gets its environment as a function, so these tests never depend
 * on the real one.
 */
using FourDoors.Storage;
using Xunit;

namespace FourDoors.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Unix", "XDG_DATA_HOME", "/data/xdg", "/data/xdg/FourDoors")]
    [InlineData("Unix", "XDG_DATA_HOME", null, "/home/ann/.local/share/FourDoors")]
    [InlineData("Unix", "XDG_DATA_HOME", "", "/home/ann/.local/share/FourDoors")]
    [InlineData("Unix", "XDG_DATA_HOME", "relative/xdg", "/home/ann/.local/share/FourDoors")]
    [InlineData("MacOS", "XDG_DATA_HOME", "/data/xdg", "/home/ann/Library/Application Support/FourDoors")]
    [InlineData("Windows", "LOCALAPPDATA", "/users/ann/local", "/users/ann/local/FourDoors")]
    [InlineData("Windows", "LOCALAPPDATA", null, "/home/ann/AppData/Local/FourDoors")]
    public void Without_an_explicit_folder_the_platform_convention_decides(string os, string variable, string? value, string expected)
    {
        // Only the row's own variable has a value. A relative XDG path is passed over for the home
        // default, and macOS does not consult that variable.
        var path = DataFolder.Locate(null, Enum.Parse<HostOs>(os), name => name == variable ? value : null, "/home/ann");

        Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData("/games/saves", "/games/saves")]
    [InlineData("saves/mine", "{cwd}/saves/mine")]
    public void An_explicit_folder_wins_as_a_full_path(string given, string expected)
    {
        // Every variable answers with a usable path here, so the explicit folder has to win over a
        // real rival.
        var path = DataFolder.Locate(given, HostOs.Unix, _ => "/data/xdg", "/home/ann");

        Assert.Equal(expected.Replace("{cwd}", Directory.GetCurrentDirectory()), path);
    }

    [Fact]
    public void A_missing_folder_is_created_with_its_parents()
    {
        var wanted = folder.File(Path.Combine("saves", "mine"));

        var prepared = DataFolder.Prepare(wanted);

        Assert.Equal(wanted, prepared.Path);
        Assert.True(Directory.Exists(wanted));
        Assert.Null(prepared.Problem);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_reported_not_thrown()
    {
        // A regular file stands where a parent folder is needed, which stops creation whatever the
        // user's permissions.
        File.WriteAllText(folder.File("blocker"), "");
        var wanted = Path.Combine(folder.File("blocker"), "saves");

        var prepared = DataFolder.Prepare(wanted);

        Assert.Equal(wanted, prepared.Path);
        Assert.Contains(wanted, prepared.Problem);
    }
}
