using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>What a tap can bring on screen is read from the handlers' code and followed through the
/// clips of what they show: a door's opening clip that shows the room and calls the next handler.</summary>
public sealed class TapReachTests : IDisposable
{
    private const string Hall = """
        objects:
          - { name: OpenDoor, rect: [0, 0, 100, 100], button: [door.ShowTarget] }
          - { name: Knock, rect: [200, 0, 100, 100], button: [door.Hit] }
          - { name: Leave, rect: [400, 0, 100, 100], button: [door.Leave] }
          - { name: Stock, rect: [600, 0, 100, 100], button: [shelf.ShowTarget] }
          - name: Opening
            rect: [0, 0, 1080, 1920]
            shown: false
            clip: { length: 1, end: hide, show: [[0.5, Glow]], events: [[1, room.ShowTarget]] }
          - { name: Glow, rect: [0, 0, 10, 10], shown: false }
          - { name: Room, rect: [0, 0, 1080, 1920], shown: false }
          - { name: Shelf, rect: [0, 0, 1080, 1920], shown: false }
        instances:
          - { id: door, class: Probe, fields: { Target: Opening } }
          - { id: room, class: Probe, fields: { Target: Room } }
          - { id: shelf, class: Probe, fields: { Target: Shelf } }
        """;

    private readonly TestContent content = new();

    public TapReachTests() => content.Scene("S", Hall);

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("OpenDoor", "Opening Glow Room")]
    [InlineData("Knock", "")]
    [InlineData("Leave", "")]
    [InlineData("OpenDoor Knock", "Opening Glow Room")]
    [InlineData("OpenDoor Stock", "Shelf Opening Glow Room")] // the tap that touches fewer objects first
    public void A_tap_reaches_what_its_handler_shows_and_what_that_clip_shows_and_calls(string buttons, string reached)
    {
        var scene = content.Runtime("S").Scene;

        var touched = scene.ObjectsTapsCanTouch(buttons.Split(' ').Select(scene.Get));

        Assert.Equal(reached, string.Join(' ', touched.Select(n => n.Name)));
    }
}
