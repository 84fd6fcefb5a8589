/*
 * Writes real files under a temporary content folder and polls ContentChanges for the edit it
 * hands over. The constructor makes the folders first and then starts the watcher; the tests
 * write, wait in real time and look at the pictures and the scene flag of the result. WaitForEdit
 * serves where a change must come, and a fixed sleep where none may.
 */
using System.Diagnostics;
using FourDoors.Tests.Storage;
using FourDoors.Watching;
using Xunit;

namespace FourDoors.Tests.Watching;

/// <summary>Which changes of a content folder are handed over, and when.</summary>
public sealed class ContentChangesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ContentChanges changes;

    public ContentChangesTests()
    {
        foreach (var dir in new[] { "art/hall", "scenes/main", "fonts" })
        {
            Directory.CreateDirectory(folder.File(dir));
        }

        // Built after the folders exist, so that making them is not among the changes it sees.
        changes = new ContentChanges(folder.Path);
    }

    public void Dispose()
    {
        changes.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A fresh GUID makes the content differ at each write, even to the same file.
    /// </summary>
    private void Write(string relative) => File.WriteAllText(folder.File(relative), Guid.NewGuid().ToString());

    [Fact]
    public void A_burst_of_writes_is_handed_over_once_after_it_settles()
    {
        Write("art/hall/door.svg");
        Write("art/hall/door.svg");
        Write("art/lamp.svg");
        Write("scenes/main/hall.yaml");

        var edit = WaitForEdit();

        Assert.Equal(["hall/door.svg", "lamp.svg"], edit.Pictures.Order(StringComparer.Ordinal));
        Assert.True(edit.Scenes);
        // Taking the edit must have used it up: two settle times later, no second one may follow
        // from the same burst.
        Thread.Sleep(ContentChanges.Settle * 2);
        Assert.Null(changes.TakeSettled());
    }

    [Fact]
    public void Fonts_sound_recipes_and_other_files_are_not_watched()
    {
        Write("fonts/Face.ttf");
        Write("sounds.yaml");
        Write("art/hall/.door.svg.swp");
        Write("art/notes.txt");
        Write("scenes/main/hall.yaml~");

        // Absence has no event to wait for, so the test allows three settle times before it looks.
        Thread.Sleep(ContentChanges.Settle * 3);
        Assert.Null(changes.TakeSettled());

        // The watcher is still listening: a picture after them is handed over alone.
        Write("art/hall/door.svg");
        var edit = WaitForEdit();
        Assert.Equal(["hall/door.svg"], edit.Pictures);
        Assert.False(edit.Scenes);
    }

    private ContentEdit WaitForEdit()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (changes.TakeSettled() is { } edit)
            {
                return edit;
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "no change was handed over");
            Thread.Sleep(20);
        }
    }
}
