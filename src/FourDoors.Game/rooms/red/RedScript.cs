using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Red;

/// <summary>The red room: a small tree of stacked views over the hall. A deeper view is shown over
/// the one it was entered from; going back hides it and corrects the pictures beneath that may have
/// changed meanwhile (a cup or circle taken, the bean jumped onto the foot).</summary>
public class RedScript : Behaviour
{
    // The room's views: entry, table, plate, cup, circle, second table, under the table, and the
    // foot with the bean on it and after the bean was taken.
    public ISceneObject redObject01 = null!;
    public ISceneObject redObject02 = null!;
    public ISceneObject redObject03 = null!;
    public ISceneObject redObject04 = null!;
    public ISceneObject redObject05 = null!;
    public ISceneObject redObject06 = null!;
    public ISceneObject redObject07 = null!;
    public ISceneObject redObject08 = null!;
    public ISceneObject redObject09 = null!;

    // The cup as pictured in the entry view, the table view, its close-up and the plate view.
    public ISceneObject CupObject01 = null!;
    public ISceneObject CupObject02 = null!;
    public ISceneObject CupObject03 = null!;
    public ISceneObject CupObject04 = null!;

    // The circle in the entry view and in its close-up.
    public ISceneObject MaruObject01 = null!;
    public ISceneObject MaruObject02 = null!;

    // The bean before its jump and on the foot after it, in the table view and the plate view.
    public ISceneObject Been01 = null!;
    public ISceneObject Been02 = null!;
    public ISceneObject BeenFoot01 = null!;
    public ISceneObject BeenFoot02 = null!;

    public ISceneObject CloseAnime = null!;
    public ISceneObject redBackButton = null!;
    public ISceneObject RedHaToCl = null!;
    public ISceneObject RedKuToCl = null!;
    public ISceneObject RedCaver = null!;

    private static ItemState Flags => Record.Items;

    private static int Basho
    {
        get => Record.Red.RedBasho;
        set => Record.Red.RedBasho = value;
    }

    public void RedIn()
    {
        RedKuToCl.Show();
        redObject01.Show();
        if (Flags.CupToru == 0)
        {
            CupObject01.Show();
        }

        if (Flags.MaruToru == 0)
        {
            MaruObject01.Show();
        }

        redBackButton.Show();
        Basho = RedView.Entry;
    }

    public void Table01()
    {
        RedHaToCl.Show();
        redObject02.Show();
        CloseAnime.Show();
        if (Flags.CupToru == 0)
        {
            CupObject02.Show();
        }

        if (Flags.BeenJunp == 0)
        {
            Been01.Show();
        }
        else if (Flags.BeenJunp == 1)
        {
            BeenFoot01.Show();
        }

        Basho = RedView.Table;
    }

    public void Table02()
    {
        RedHaToCl.Show();
        redObject06.Show();
        CloseAnime.Hide();
        Basho = RedView.SecondTable;
    }

    /// <summary>The drawing under the table is a clue other puzzles wait for: saved every time.</summary>
    public void Table03()
    {
        RedHaToCl.Show();
        redObject07.Show();
        Basho = RedView.UnderTable;
        Flags.LookUnderTable = 1;
        Store.SaveFlags(nameof(ItemState.LookUnderTable));
    }

    public void Osara01()
    {
        RedHaToCl.Show();
        CloseAnime.Hide();
        if (Flags.CupToru == 0)
        {
            CupObject04.Show();
        }

        if (Flags.BeenJunp == 0)
        {
            Been02.Show();
        }

        if (Flags.BeenJunp == 1)
        {
            BeenFoot02.Show();
        }

        redObject03.Show();
        Basho = RedView.Plate;
    }

    /// <summary>The cup close-up remembers which view it was entered from.</summary>
    public void CupUp01()
    {
        RedHaToCl.Show();
        redObject04.Show();
        if (Flags.CupToru == 0)
        {
            CupObject03.Show();
        }

        if (Basho == RedView.Table)
        {
            CloseAnime.Hide();
        }

        Basho += RedView.CupOffset;
    }

    public void MaruUp()
    {
        RedHaToCl.Show();
        redObject05.Show();
        if (Flags.MaruToru == 0)
        {
            MaruObject02.Show();
        }

        Basho = RedView.Circle;
    }

    /// <summary>The foot can be looked at closely only once the bean has jumped onto it.</summary>
    public void Foot01()
    {
        if (Flags.BeenJunp == 1 && Flags.BeenToru == 0)
        {
            RedHaToCl.Show();
            redObject08.Show();
            Basho += RedView.FootOffset;
        }
        else if (Flags.BeenJunp == 1 && Flags.BeenToru >= 1)
        {
            RedHaToCl.Show();
            redObject09.Show();
            Basho += RedView.FootOffset;
        }

        if (Basho == RedView.Table + RedView.FootOffset)
        {
            CloseAnime.Hide();
        }
    }

    /// <summary>End of the bean's jump: the player looks at the foot with the bean on it.</summary>
    public void BeebJunpAniFalse()
    {
        RedCaver.Hide();
        redObject01.Hide();
        redObject08.Show();
        Basho += RedView.FootOffset;
    }

    public void RedBack()
    {
        switch (Basho)
        {
            case RedView.Entry:
                RedKuToCl.Show();
                redObject01.Hide();
                CupObject01.Hide();
                MaruObject01.Hide();
                redBackButton.Hide();
                Basho = RedView.Hall;
                break;
            case RedView.Table:
                RedHaToCl.Show();
                redObject02.Hide();
                CupObject02.Hide();
                Been01.Hide();
                BeenFoot01.Hide();
                CloseAnime.Hide();
                HideIfTaken(Flags.CupToru, CupObject01);
                Basho = RedView.Entry;
                break;
            case RedView.Plate:
                RedHaToCl.Show();
                CupObject04.Hide();
                Been02.Hide();
                BeenFoot02.Hide();
                redObject03.Hide();
                CloseAnime.Show();
                HideIfTaken(Flags.CupToru, CupObject02);
                if (Flags.BeenJunp == 1)
                {
                    Been01.Hide();
                    BeenFoot01.Show();
                }

                Basho = RedView.Table;
                break;
            case RedView.Table + RedView.CupOffset:
                RedHaToCl.Show();
                redObject04.Hide();
                CupObject03.Hide();
                CloseAnime.Show();
                HideIfTaken(Flags.CupToru, CupObject02);
                Basho = RedView.Table;
                break;
            case RedView.Plate + RedView.CupOffset:
                RedHaToCl.Show();
                redObject04.Hide();
                CupObject03.Hide();
                HideIfTaken(Flags.CupToru, CupObject04);
                Basho = RedView.Plate;
                break;
            case RedView.Table + RedView.FootOffset:
            case RedView.Plate + RedView.FootOffset:
                RedHaToCl.Show();
                redObject08.Hide();
                redObject09.Hide();
                if (Basho == RedView.Table + RedView.FootOffset)
                {
                    CloseAnime.Show();
                }

                if (Flags.BeenJunp == 1)
                {
                    Been02.Hide();
                    BeenFoot02.Show();
                }

                Basho -= RedView.FootOffset;
                break;
            case RedView.Circle:
                RedHaToCl.Show();
                redObject05.Hide();
                MaruObject02.Hide();
                HideIfTaken(Flags.MaruToru, MaruObject01);
                Basho = RedView.Entry;
                break;
            case RedView.SecondTable:
                RedHaToCl.Show();
                redObject06.Hide();
                CloseAnime.Show();
                Basho = RedView.Table;
                break;
            case RedView.UnderTable:
                RedHaToCl.Show();
                redObject07.Hide();
                Basho = RedView.SecondTable;
                break;
        }
    }

    public void RedOto() => Sounds.Play(0);

    /// <summary>A picture of an item taken deeper in the room goes from the view beneath.</summary>
    private static void HideIfTaken(int item, ISceneObject picture)
    {
        if (item >= 1)
        {
            picture.Hide();
        }
    }
}
