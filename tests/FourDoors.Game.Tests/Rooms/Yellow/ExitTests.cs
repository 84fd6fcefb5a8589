/*
 * Drives the yellow room's exit through one bound script: the second OK handler only shows
 * YellowObject01 and the cover, and the separate end handler loads the ending scene. Neither step
 * writes to the store or flushes it.
 */
using FourDoors.Game.Rooms.Yellow;
using FourDoors.Game.Platform;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.Rooms.Yellow;

public sealed class ExitTests
{
    private readonly Harness game = new();
    private readonly YellowScript exit;

    public ExitTests() => exit = game.BindAll<YellowScript>();

    [Fact]
    public void The_exit_plays_the_final_animation_and_only_its_end_loads_the_ending()
    {
        exit.EndPaneOkButton02();
        Assert.Equal(["show YellowObject01", "show YellowCaver"], game.Journal.Lines);
        Assert.Empty(game.Scenes.Loaded);

        exit.SceneEnd();
        Assert.Equal([SceneNames.Ending], game.Scenes.Loaded);
        Assert.Equal(0, game.Store.FlushCount);
        Assert.Empty(game.Store.Durable);
    }
}
