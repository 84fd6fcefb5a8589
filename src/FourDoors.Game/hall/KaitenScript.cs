using FourDoors.Game.Platform;

namespace FourDoors.Game.Hall;

/// <summary>The hall: turns from door to door, opens and closes the door in front, and logs where
/// the player stands. The open door hands over to its room; the room never moves the hall.</summary>
public class KaitenScript : Behaviour
{
    public ISceneObject CaverObject = null!;
    public ISceneObject RedCloseObject = null!;
    public ISceneObject BlueCloseObject = null!;
    public ISceneObject YellowCloseObject = null!;
    public ISceneObject GreenCloseObject = null!;
    public ISceneObject RedOpenObject = null!;
    public ISceneObject BlueOpenObject = null!;
    public ISceneObject YellowOpenObject = null!;
    public ISceneObject GreenOpenObject = null!;
    public ISceneObject CloseObject = null!;
    public ISceneObject Anten01 = null!;
    public ISceneObject Anime01Object = null!;

    // Turning right.
    public ISceneObject RedToBlueObject = null!;
    public ISceneObject BlueToYellowObject = null!;
    public ISceneObject YellowToGreenObject = null!;
    public ISceneObject GreenToRedObject = null!;

    // Turning left.
    public ISceneObject RedToGreenObject = null!;
    public ISceneObject GreenToYellowObject = null!;
    public ISceneObject YellowToBlueObject = null!;
    public ISceneObject BlueToRedObject = null!;

    // Counters of the shortcut buttons, one set per instance.
    public int Nooo;
    public int Noo1;
    public int nn;

    public void RightButton() => TurnFrom(Turn.Right);

    public void LeftButton() => TurnFrom(Turn.Left);

    /// <summary>End of a turn animation: the new door stands in front.</summary>
    public void KaitenCaverFalse()
    {
        CaverObject.Hide();
        Anime01Object.Hide();
        CloseObject.Show();
        LogPosition();
    }

    public void DoorsOpen()
    {
        var door = HallDoor.Facing(Record.Hall.Basho);
        if (door is not null && Record.Hall.Basho == door.Closed)
        {
            door.ClosedPicture(this).Hide();
            door.OpenPicture(this).Show();
            Record.Hall.Basho = door.Open;
        }

        LogPosition();
    }

    public void DoorsClose()
    {
        var door = HallDoor.Facing(Record.Hall.Basho);
        if (door is not null && Record.Hall.Basho == door.Open)
        {
            door.ClosedPicture(this).Show();
            door.OpenPicture(this).Hide();
            Record.Hall.Basho = door.Closed;
        }

        LogPosition();
    }

    /// <summary>End of the scene's opening fade.</summary>
    public void Anten01False() => Anten01.Hide();

    // Shortcuts for trying out the later rooms: they change flags in memory only, so the next game
    // start undoes them.

    /// <summary>Steps the bean: jumped; jumped and on the fork; neither.</summary>
    public void SC01()
    {
        var items = Record.Items;
        switch (Nooo)
        {
            case 0:
                items.BeenJunp = 1;
                items.BeenToru = 0;
                Nooo = 1;
                break;
            case 1:
                items.BeenJunp = 1;
                items.BeenToru = 1;
                Nooo = 2;
                break;
            case 2:
                items.BeenJunp = 0;
                items.BeenToru = 0;
                Nooo = 0;
                break;
        }
    }

    /// <summary>Steps the blue room's water: ladder set up; water in; neither.</summary>
    public void SC02()
    {
        switch (Noo1)
        {
            case 0:
                Record.Items.HasigoWarter = 1;
                Noo1 = 1;
                break;
            case 1:
                Record.Items.HasigoWarter = 2;
                Noo1 = 2;
                break;
            case 2:
                Record.Items.HasigoWarter = 0;
                Noo1 = 0;
                break;
        }
    }

    /// <summary>Selects the fork with the bean jumped, and steps the end panel: shown; opened; neither.</summary>
    public void SC03()
    {
        var items = Record.Items;
        items.ForkToru = 2;
        items.BeenJunp = 1;
        switch (nn)
        {
            case 0:
                items.EndPaneOpen = 1;
                nn = 1;
                break;
            case 1:
                items.EndPaneOpen = 2;
                nn = 2;
                break;
            case 2:
                items.EndPaneOpen = 0;
                nn = 0;
                break;
        }
    }

    /// <summary>Selects both swollen float rings.</summary>
    public void SC04()
    {
        Record.Items.UkiwaFukurumu = 2;
        Record.Items.UkiwaFukurumuWet = 2;
    }

    private void TurnFrom(Turn turn)
    {
        // The hall takes no other positions; a cover shown without a turn animation would never be
        // hidden again and would lock the hall.
        var door = HallDoor.Facing(Record.Hall.Basho);
        if (door is null)
        {
            return;
        }

        CaverObject.Show();
        door.TurnView(this, turn).Show();
        door.ClosedPicture(this).Hide();
        door.OpenPicture(this).Hide();
        Record.Hall.Basho = door.Next(turn).Closed;
        LogPosition();
    }

    private void LogPosition() => Log($"Basho----{Record.Hall.Basho}");
}
